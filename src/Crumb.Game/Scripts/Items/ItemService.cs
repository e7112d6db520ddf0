using Tables;

namespace Items;

/// <summary>The serving area. A piece let go anywhere in it goes to the nearest guest who is waiting for it.</summary>
public sealed class ItemService : SingletonBase<ItemService>
{
    public required ServicePointStruct[] servicePoints;

    public Table? SelectClosestTableByItem(ItemMonoBase item)
    {
        (Table? Table, float Distance) best = (null, float.PositiveInfinity);
        foreach (var (table, point) in servicePoints)
        {
            float distance = Vector3.Distance(item.Node.Position, point.Position);
            if (table.OpenOrder?.itemName == item.itemName && distance < best.Distance)
                best = (table, distance);
        }

        return best.Table;
    }
}
