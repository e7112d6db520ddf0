namespace Crumb.Desktop;

/// <summary>
/// What the player is facing: the game, or a small run of its own that covers it, as a phone's full-screen ad would.
/// The host steps, draws and feeds this in place of the game's run.
/// </summary>
public sealed class Foreground : IDisposable
{
    private Run? _game;
    private Run? _cover;
    private SceneDefinition? _requested;

    public Run Game => _game ?? throw new InvalidOperationException("The game has not started.");

    /// <summary>The run that is drawn and takes the input.</summary>
    public Run Front => _cover ?? Game;

    /// <summary>The game is covered, or will be when its frame ends.</summary>
    public bool IsCovered => _cover != null || _requested != null;

    public float ScreenHeight
    {
        get => Game.ScreenHeight;
        set => Front.ScreenHeight = Game.ScreenHeight = value;
    }

    public void Start(Host host, Catalog catalog, string firstScene) => _game = new Run(host, catalog, firstScene);

    /// <summary>Stops the game when its frame ends, and shows the scene until that calls <see cref="App.Quit"/>.</summary>
    public void Cover(SceneDefinition scene) => _requested = scene;

    public void Frame(float seconds)
    {
        Front.Frame(seconds);
        if (_requested is { } scene)
            Open(scene);
        else if (_cover is { WantsToQuit: true })
            Close();
    }

    public void Dispose()
    {
        _cover?.Dispose();
        _game?.Dispose();
    }

    private void Open(SceneDefinition scene)
    {
        // Losing the focus lets go of any finger whose release the cover would take.
        Game.SetFocus(false);
        Game.SetPaused(true);

        // No preloader: a scene load would tell it to drop the game's pictures.
        var catalog = new Catalog([scene], new Dictionary<string, Func<DataAsset>>());
        _cover = new Run(Game.Host with { Pictures = null }, catalog, scene.Name) { ScreenHeight = Game.ScreenHeight };
        _requested = null;
        _cover.Frame(0);
    }

    private void Close()
    {
        _cover!.Dispose();
        _cover = null;
        Game.SetPaused(false);
        Game.SetFocus(true);
    }
}
