namespace Crumb.Engine;

/// <summary>How to build a scene.</summary>
/// <param name="Build">Fills the empty scene. No step of any component runs until it has returned.</param>
/// <param name="LaterPictures">
/// Pictures the scene will show that its nodes don't hold yet, so that loading can ready them.
/// </param>
/// <param name="Samples">
/// Nodes like those the scene makes as it is played, which enter no scene: what they show, hidden or not, is readied at
/// the sizes they show it, so that their first showing costs no frame.
/// </param>
public sealed record SceneDefinition(
    string Name, Action<Scene> Build, Func<IEnumerable<Sprite>>? LaterPictures = null, Func<IEnumerable<Node>>? Samples = null);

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
