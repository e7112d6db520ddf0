namespace Tables;

/// <summary>The tables of the café.</summary>
public sealed class TableHolder : SingletonBase<TableHolder>
{
    public required List<Table> Tables { get; init; }

    /// <summary>One of the free tables, if there is any.</summary>
    public Table? GetRandomTable() => Tables.FindAll(table => table.IsAvailable) is [_, ..] free ? Dice.Pick(free) : null;

    public Table? GetTableById(int id) => Tables.Find(table => table.tableId == id);
}
