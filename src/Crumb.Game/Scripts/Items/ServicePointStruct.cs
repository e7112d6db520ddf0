using Tables;

namespace Items;

/// <param name="servicePoint">Stands for the table on the screen.</param>
public readonly record struct ServicePointStruct(Table table, RectNode servicePoint);
