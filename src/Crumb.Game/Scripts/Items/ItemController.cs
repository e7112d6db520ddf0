/// <summary>
/// Adds no members of its own to what SingletonBase provides.
/// </summary>
public sealed class ItemController : SingletonBase<ItemController>;
