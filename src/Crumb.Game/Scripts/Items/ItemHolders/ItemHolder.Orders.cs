using Assets.Scripts.Items;
using Tables;

namespace Items.ItemHolders;

public sealed partial class ItemHolder
{
    private readonly List<ItemType> _wanted = [];

    private static List<Table> Tables => TableHolder.Required.Tables;

    /// <summary>A new guest's order: the dessert to be made next, or a known one if somebody has ordered that.</summary>
    public ItemBase? GetRandomItem()
    {
        var pool = activeItems.FindAll(item => item.isUnlocked);
        if (pool.Count == 0)
            return null;

        var next = items.Find(item => !item.isUnlocked);
        return Tables.Exists(table => table.Customer is { } guest && guest.RequiredItem == next) ? Dice.Pick(pool) : next;
    }

    /// <summary>The highest dessert that a guest is waiting for; failing that, the first of the pool.</summary>
    public ItemBase? GetRandomOrder() =>
        Tables.Select(table => table.OpenOrder).OfType<ItemBase>().MaxBy(order => order.level) ?? activeItems.FirstOrDefault();

    /// <summary>Makes the oldest piece of each wanted dessert hop. It runs every frame, so it makes no garbage.</summary>
    public void ProcessUnavailableTables()
    {
        _wanted.Clear();
        foreach (var table in Tables)
        {
            if (table.OpenOrder is { } order && !_wanted.Contains(order.type))
                _wanted.Add(order.type);
        }

        foreach (var piece in currentItems)
        {
            if (!_wanted.Contains(piece.type))
                piece.InteractSequence.Pause();
        }

        foreach (var piece in currentItems)
        {
            if (_wanted.Remove(piece.type) && !piece.IsDragging)
                piece.InteractSequence.Play();
        }
    }

    private IEnumerator<Wait> CheckIfReadyForService()
    {
        while (true)
        {
            yield return Wait.Seconds(0.00001f);
            ProcessUnavailableTables();
        }
    }
}
