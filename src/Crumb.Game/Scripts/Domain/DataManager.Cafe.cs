using Core.GameSave;
using Customers;
using Domain.SeedModels;
using Items.ItemHolders;
using Tables;

namespace Domain;

// The records of a level: its desserts, cells and tables. In a scene without them each step does nothing.
public sealed partial class DataManager
{
    /// <summary>In level order.</summary>
    public TableSeedModel[] tableSeedsPerLevel = [];

    /// <summary>The prefix that the standing scene was loaded with. The current level moves on before that scene goes.</summary>
    private string _loadedLevel = "";

    public string _currentLevel => Prefix(levelModel.levelIndex);

    private static List<UISlot> Slots => ItemHolder.Instance?.slots ?? [];

    private static List<Table> Tables => TableHolder.Instance?.Tables ?? [];

    public void SaveAllItemData() => ItemHolder.Instance?.items.ForEach(item => item.SaveAllData());

    public void LoadAllItemData() => ItemHolder.Instance?.items.ForEach(item => item.LoadSavedData());

    public void SaveSlotData() => Slots.ForEach(slot => ESRepository.Set(SlotKey(slot), slot.SlotData));

    public void LoadSlotData()
    {
        foreach (var slot in Slots)
        {
            var saved = ESRepository.Get(SlotKey(slot), slot.SlotData);
            var item = ItemHolder.Required.GetItemById(saved.itemId);
            if (item is null && saved.itemId != 0)
                Log.Warning($"{SlotKey(slot)} holds the unknown dessert {saved.itemId} and is left empty.");
            (slot.SlotData.itemId, slot.SlotData.isOpen) = (item?.level ?? 0, saved.isOpen);
            slot.SetItem(item);
        }
    }

    /// <summary>A table is saved as its guest and their order. A guest who has been served is as good as gone.</summary>
    public void SaveTableData()
    {
        foreach (var table in Tables)
        {
            // Boxed, or the first save of a run would wait for the whole write path to be compiled again for a pair.
            object record = table.Customer is { IsEating: false } guest ? (guest.customerId, guest.RequiredItemId) : (0, 0);
            ESRepository.Set(TableKey(_loadedLevel, table.tableId), record);
        }
    }

    public void LoadTableData()
    {
        // A live scene is reloaded too, and its guests are already there.
        foreach (var table in Tables.Where(table => table.IsAvailable))
        {
            var (customerId, order) = ESRepository.Get(TableKey(_loadedLevel, table.tableId), (0, 0));
            if (customerId > 0)
                CustomerHolder.Required.InitializeCustomer(table, customerId, order);
        }
    }

    public void SaveTableSeed()
    {
        foreach (var (index, seed) in tableSeedsPerLevel.Index())
        {
            foreach (var pair in seed.tableIds.Zip(seed.customerIds))
                ESRepository.Set(TableKey(Prefix(index + 1), pair.First), pair);
        }
    }

    private static string Prefix(int levelIndex) => "LVL_" + levelIndex;

    private static string TableKey(string level, int tableId) => $"{level}_TABLE_{tableId}";

    private string SlotKey(UISlot slot) => $"{_loadedLevel}_SLOT_{slot.SlotData.slotIndex}";
}
