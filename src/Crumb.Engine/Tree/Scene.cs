namespace Crumb.Engine;

/// <summary>How to build a scene.</summary>
/// <param name="Build">Fills the empty scene. No step of any component runs until it has returned.</param>
/// <param name="LaterPictures">
/// Pictures the scene will show that its nodes don't hold yet, so that loading can ready them.
/// </param>
public sealed record SceneDefinition(string Name, Action<Scene> Build, Func<IEnumerable<Sprite>>? LaterPictures = null);

/// <summary>The top of a tree of nodes. Its rectangle is the screen.</summary>
public sealed class Scene : RectNode
{
    private bool _isLoaded;

    internal Scene(string name, int buildIndex, float screenHeight) : base(name)
    {
        BuildIndex = buildIndex;
        Pivot = Vector2.Zero;
        Resize(screenHeight);
    }

    public int BuildIndex { get; }

    private protected override bool IsAnchored => _isLoaded;

    internal void Resize(float screenHeight) => SizeDelta = new Vector2(Screen.Width, screenHeight);

    internal void Awaken()
    {
        _isLoaded = true;
        SyncActive();
    }
}
