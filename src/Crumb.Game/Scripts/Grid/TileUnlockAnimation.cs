/// <summary>
/// Adds no state or behaviour of its own to Component.
/// </summary>
public sealed class TileUnlockAnimation : Component;
