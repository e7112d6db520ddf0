using Crumb.Content;
using Xna = Microsoft.Xna.Framework;

namespace Crumb.Desktop;

/// <summary>The loop that steps and draws a run in the window.</summary>
public class CafeWindow : PortraitWindow
{
    /// <summary>
    /// Set to 1, the frame is drawn as where the window's back buffer doesn't keep its pixels, as on Windows and macOS:
    /// into a picture of the frame, which the window takes in one copy.
    /// </summary>
    public const string FramePictureSwitch = "CRUMB_FRAME_PICTURE";

    private readonly Host _host;
    private readonly LocalServices _services;
    private readonly Catalog _catalog;
    private readonly string _firstScene;
    private readonly Rasterizer _rasterizer;
    private readonly CancellationToken _quit;
    private readonly DrawList _drawList = new();
    private readonly WindowEvents _events = new();
    private readonly SpareMemory _spare = new();
    private bool _wasClosed;
    private Scene? _scene;
    private Renderer _renderer = null!;
    private Speakers _speakers = null!;
    private HeldAudio _audio = null!;
    private Task<Bitmap>? _icon;
    private Foreground? _foreground;
    private PixelCheck? _check;

    public CafeWindow(
        Host host, LocalServices services, Catalog catalog, string firstScene, Rasterizer rasterizer, CancellationToken quit)
    {
        (_host, _services, _catalog, _firstScene, _rasterizer, _quit) = (host, services, catalog, firstScene, rasterizer, quit);

        // The window can show without its icon for the moment that this takes.
        _icon = Task.Run(() => rasterizer.Draw(Icon, 128, 128));
    }

    public static VectorSprite Icon => Pictures.Get("title/icon");

    private Framing Framing => new(Vector2.Max(Vector2.One, new Vector2(
        GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight)));

    /// <summary>
    /// The mouse is in the window's units. A high-DPI drawable, as a Mac may give, has more pixels than the window has units,
    /// and the frame is laid out in pixels. Elsewhere this is 1.
    /// </summary>
    private Vector2 PixelsPerUnit
    {
        get
        {
            Sdl.SDL_GetWindowSize(Window.Handle, out int width, out int height);
            return width > 0 && height > 0 ? Framing.Window / new Vector2(width, height) : Vector2.One;
        }
    }

    // A quit waits for the boot scene, so that even the shortest run leaves a whole save.
    private bool MayQuit => _foreground != null && Scenes.Active != null;

    protected override void Initialize()
    {
        base.Initialize();
        Sdl.SDL_SetWindowMinimumSize(Window.Handle, 180, 320);
        bool kept = Glx.BackBufferIsKept();
        bool throughPicture = !kept || Environment.GetEnvironmentVariable(FramePictureSwitch) == "1";
        _host.Log.Write(
            LogLevel.Info, throughPicture ? "The window is drawn whole each frame." : "The window keeps its pixels from frame to frame.");
        bool partly = kept && Glx.CanCopyToFront();
        if (partly)
            _host.Log.Write(LogLevel.Info, "The window shows only what changed.");
        _check = PixelCheck.FromEnvironment(_host.Log);
        _renderer = new Renderer(GraphicsDevice, _rasterizer, Pictures.Get("title/backdrop"), Framing, _host.Log, kept,
            throughPicture, partly, exact: _check != null);
        _speakers = new Speakers(_host.Log);
        _audio = new HeldAudio(_speakers);
        _foreground = _services.Foreground;
        _foreground.Start(_host with { Audio = _audio, Pictures = _renderer.Pictures }, _catalog, _firstScene);
    }

    protected override void Update(Xna.GameTime time)
    {
        var foreground = _foreground!;
        if (Scenes.Active != _scene)
            SettleIn();
        _spare.Frame();
        if (_icon is { IsCompleted: true })
        {
            if (_icon.IsCompletedSuccessfully)
                Sdl.SetIcon(Window.Handle, _icon.Result);
            _icon = null;
        }

        foreground.ScreenHeight = Framing.ScreenSize.Y;
        _check?.BeginFrame();
        bool stopped = _check?.IsStopped == true;
        if (!stopped)
        {
            _events.Deliver(foreground.Front, Framing, PixelsPerUnit);
            _services.Notifications.DeliverDue();
        }

        _speakers.Update(paused: _events.IsMinimized);
        if ((!_events.IsMinimized || !MayQuit) && !stopped)
            foreground.Frame((float)time.ElapsedGameTime.TotalSeconds);
        if (_events.IsMinimized)
        {
            SuppressDraw();
            Thread.Sleep(50);
        }

        if (MayQuit && (_wasClosed || _quit.IsCancellationRequested || foreground.Game.WantsToQuit))
            Exit();
    }

    protected override void Draw(Xna.GameTime time)
    {
        var front = _foreground!.Front;
        front.DrawMeshes(_drawList);
        bool drawn = IsDrawn;
        if (drawn)
        {
            if (_check?.TakeWhole() == true)
                _renderer.DrawWhole();
            _renderer.DrawRoom(_drawList, Framing);
        }

        front.DrawQuads(_drawList);
        if (drawn)
            _renderer.DrawInterface(_drawList, Framing);
    }

    /// <summary>Whether this frame is drawn, or only listed.</summary>
    protected virtual bool IsDrawn => true;

    /// <summary>Shows only what changed, where the window can take part of its back buffer; otherwise all of it.</summary>
    protected override void Present()
    {
        if (_events.TakeExposed())
            _renderer.ShowWhole();
        if (!_renderer.ShowChanged())
            base.Present();
    }

    protected override void OnPresented() => _check?.Presented();

    protected override void OnExiting(object sender, Xna.ExitingEventArgs e)
    {
        _wasClosed = true;
        e.Cancel = !MayQuit;
        base.OnExiting(sender, e);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing && _foreground != null)
        {
            _foreground.Dispose();
            _speakers.Dispose();
            _renderer.Dispose();
            _events.Dispose();
            _check?.Dispose();
            _foreground = null;
        }

        base.Dispose(disposing);
    }

    /// <summary>A new scene's first frame is on the screen, so the player is no longer waiting for it.</summary>
    private void SettleIn()
    {
        if (_scene?.Name == GameContent.BootScene)
            WarmUp.Begin();
        if (Scenes.Active?.Name != GameContent.BootScene)
            _audio.Release();
        _scene = Scenes.Active;
        _spare.GiveBack();
    }
}
