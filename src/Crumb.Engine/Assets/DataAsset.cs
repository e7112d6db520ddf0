namespace Crumb.Engine;

/// <summary>Something that a saved record refers to by its name alone.</summary>
public interface INamed
{
    string Name { get; }
}

/// <summary>Authored data that is made once per run and shared by all scenes.</summary>
public abstract class DataAsset : INamed
{
    public string Name { get; init; } = "";

    public override string ToString() => Name;
}

/// <summary>The data assets of this run.</summary>
public static class AssetStore
{
    private static readonly PerRun<List<DataAsset>> Known = new(() => []);

    /// <summary>The asset of this name and kind, made from the build's named resources if it is not loaded yet.</summary>
    public static T? Load<T>(string name) where T : DataAsset =>
        Loaded<T>().FirstOrDefault(asset => asset.Name == name)
        ?? (Run.Current.Catalog.Resources.TryGetValue(name, out var make) ? Register(make()) as T : null);

    public static IEnumerable<T> Loaded<T>() where T : DataAsset => Known.Value.OfType<T>();

    /// <summary>Makes an authored asset known, so that it can be found by its name or kind.</summary>
    public static T Register<T>(T asset) where T : DataAsset
    {
        Known.Value.Add(asset);
        return asset;
    }
}
