/// <summary>
/// Adds no members, so it behaves just as a plain Component.
/// </summary>
public sealed class LevelLoader : Component;
