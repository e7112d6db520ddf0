namespace Assets.Scripts.Items;

/// <summary>A box with a bought dessert in it. The cell's record names the dessert already, so a restart unpacks it.</summary>
public abstract class StoreBox : GiftBox, IPressHandler
{
    private int _itemId;

    /// <param name="itemId">The dessert's level.</param>
    public void Initialize(int itemId) => _itemId = itemId;

    public void OnRelease(PointerEvent pointer)
    {
        if (IsOpening)
            return;

        SoundManager.Required.Play("OpenGiftboxSfx");
        OnTapped();
        Open(0.2f, () => Place(Board.GetItemById(_itemId)!));
    }

    protected abstract void OnTapped();
}
