namespace Core.Utilities.ScriptableObjects;

/// <summary>A settings asset of the framework, loaded by its type's name or else taken from the assets already loaded.</summary>
public abstract class ScriptableObjectSingleton<T> : DataAsset where T : ScriptableObjectSingleton<T>, new()
{
    private static readonly PerRun<T> _instance = new(() => AssetStore.Load<T>(typeof(T).Name) ?? FindOrCreate());

    public static T Instance => _instance.Value;

    private static T FindOrCreate()
    {
        var loaded = AssetStore.Loaded<T>().ToList();
        if (loaded.Count > 1)
            Log.Warning($"Multiple instances of {typeof(T).FullName} found in Resources folder. Using the first one.");
        if (loaded.Count > 0)
            return loaded[0];

        Log.Error(
            $"{typeof(T).FullName} - Setting file not found in Resources folder. Creating a new one with default settings.");
        return new T();
    }
}
