namespace Singletons;

/// <summary>A settings asset of the game, loaded by its type's name.</summary>
public abstract class ScriptableObjectSingleton<T> : DataAsset where T : ScriptableObjectSingleton<T>, new()
{
    private static readonly PerRun<T> _instance = new(LoadOrCreateInstance);

    public static T Instance => _instance.Value;

    private static T LoadOrCreateInstance()
    {
        if (AssetStore.Load<T>(typeof(T).Name) is { } asset)
            return asset;

        Log.Error($"{typeof(T).FullName} - Not found setting file in Resources folder.");
        return new T();
    }
}
