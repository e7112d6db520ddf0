namespace Core.Utilities;

/// <summary>A component that its scene has one of. It is found, never created.</summary>
public abstract class SingletonBase<T> : Component where T : SingletonBase<T>
{
    private static readonly PerRun<T?> instance = new();

    /// <summary>Absent when no active node carries one.</summary>
    public static T? Instance => Cached ?? (instance.Value = Scenes.Find<T>());

    /// <summary>For callers whose scene must have one.</summary>
    public static T Required => Instance ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    private static T? Cached => instance.Value.Exists() ? instance.Value : null;

    protected override void OnCreate()
    {
        if (Cached is { } first && first != this)
            Node.Destroy();
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this)
            instance.Value = null;
    }
}
