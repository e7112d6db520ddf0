namespace Tables;

/// <summary>The tables of the café.</summary>
public sealed class TableHolder : SingletonBase<TableHolder>
{
    public required List<Table> Tables { get; init; }

    /// <summary>One of the free tables, if there is any. Asking a full café makes no garbage.</summary>
    public Table? GetRandomTable() =>
        Tables.Exists(table => table.IsAvailable) ? Dice.Pick(Tables.FindAll(table => table.IsAvailable)) : null;

    public Table? GetTableById(int id) => Tables.Find(table => table.tableId == id);
}
