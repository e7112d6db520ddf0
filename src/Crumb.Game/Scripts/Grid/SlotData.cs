/// <summary>What a cell holds: its record in the save file.</summary>
public sealed class SlotData
{
    /// <summary>The level of the dessert, or 0 for none.</summary>
    public int itemId;
    public ItemBase? item;
    public int slotIndex;
    public bool isOpen;

    public bool HasItem => itemId > 0;

    public void Record(ItemBase? dessert)
    {
        (item, itemId) = (dessert, dessert?.level ?? 0);

        // Also where no hand moved it, as when an ad's reward lands.
        SaveFile.MarkDirty();
    }
}
