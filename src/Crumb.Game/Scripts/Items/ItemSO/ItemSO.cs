/// <summary>A dessert that has no class of its own.</summary>
public sealed class ItemSO : ItemBase;
