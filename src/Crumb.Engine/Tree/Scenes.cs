namespace Crumb.Engine;

public enum LoadMode
{
    /// <summary>The new scene replaces all loaded scenes.</summary>
    Single,
    Additive,
}

public enum UnloadOptions
{
    None,

    /// <summary>The same as <see cref="None"/> here, where a scene's nodes always go with it.</summary>
    UnloadEmbeddedObjects,
}

/// <summary>A load or unload under way.</summary>
public sealed class SceneOperation
{
    /// <summary>From 0 to 1, never falling.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }
}

/// <summary>Loads and unloads scenes and searches the loaded ones. Nothing completes inside the call that asks for it.</summary>
public static class Scenes
{
    public static IReadOnlyList<Scene> Loaded => Loader.Loaded;

    /// <summary>The scene that the last single load brought; none before the first has completed.</summary>
    public static Scene? Active => Loader.Loaded is [var first, ..] ? first : null;

    /// <summary>A load or unload is pending. Input is shut out meanwhile.</summary>
    public static bool IsBusy => Loader.IsBusy;

    private static SceneLoader Loader => Run.Current.Scenes;

    /// <summary>Gives no operation, and logs an error, when the build has no such scene.</summary>
    public static SceneOperation? Load(string name, LoadMode mode = LoadMode.Single) => Loader.Load(name, mode);

    public static SceneOperation? Load(int buildIndex) =>
        Load(Run.Current.Catalog.Scenes.ElementAtOrDefault(buildIndex)?.Name ?? $"#{buildIndex}");

    /// <summary>Gives no operation, and logs an error, when no such scene is loaded.</summary>
    public static SceneOperation? Unload(string name) => Loader.Unload(name);

    /// <summary>The first component of this kind on an active node.</summary>
    public static T? Find<T>() where T : class
    {
        foreach (var scene in Loader.Loaded)
        {
            if (scene.FindBelow<T>() is { } found)
                return found;
        }

        return Loader.Persistent.FindBelow<T>();
    }

    public static IEnumerable<T> FindAll<T>(bool includeInactive = false) =>
        Loader.All.SelectMany(scene => scene.FindAllBelow<T>(includeInactive));

    /// <summary>The first active node with this name, or whose path of names ends like this ("HUD/Store").</summary>
    public static Node? FindNode(string path)
    {
        string[] names = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        bool Matches(Node? node, int index) => index < 0 || (node?.Name == names[index] && Matches(node.Parent, index - 1));

        return Loader.All.SelectMany(scene => scene.Subtree().Skip(1))
            .FirstOrDefault(node => names.Length > 0 && Matches(node, names.Length - 1));
    }
}
