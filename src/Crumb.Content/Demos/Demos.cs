namespace Crumb.Content;

/// <summary>Small scenes that show the tutorial modules and triggers at work.</summary>
public static class Demos
{
    /// <summary>A build of its own, with none of the game's managers, so nothing in it can touch the player's progress.</summary>
    public static Catalog Catalog { get; } = new(
        [
            new SceneDefinition("candy", CandyDemo.Build),
            new SceneDefinition("walker", WalkerDemo.Build),
        ],
        new Dictionary<string, Func<DataAsset>>());

    public static IEnumerable<string> Names => Catalog.Scenes.Select(scene => scene.Name);
}
