namespace Utilities.Extensions;

/// <summary>A dessert's record, reached without the save facade.</summary>
public static class DataExtensions
{
    /// <summary>A detached copy of what is saved under the dessert's name, if anything is.</summary>
    public static ItemBase? InitializeItemData(this ItemBase item) => SaveFile.Load<ItemSO?>(item.Name, null);

    public static void SetItemData(this ItemBase item)
    {
        Log.Info(item.Name + " saved");
        SaveFile.Save(item.Name, item);
    }
}
