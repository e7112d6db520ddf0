namespace Crumb.Engine;

/// <summary>What a build contains: its scenes, in build order, and the assets that can be loaded by name.</summary>
public sealed record Catalog(IReadOnlyList<SceneDefinition> Scenes, IReadOnlyDictionary<string, Func<DataAsset>> Resources);
