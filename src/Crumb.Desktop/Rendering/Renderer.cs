using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Crumb.Desktop;

/// <summary>
/// Draws a frame into the window, with a patterned backdrop in whatever room the game's screen leaves. The room keeps a
/// picture of its own, and the frame is drawn again only where the room or the interface has changed, the room's picture
/// first and the interface over it: in the window itself where its back buffer keeps its pixels from frame to frame,
/// otherwise in a picture of the frame, which the window then takes whole with a single opaque copy. Where the window
/// keeps its pixels and the display can take part of the back buffer, only what changed is shown.
/// </summary>
public sealed class Renderer : IDisposable
{
    private static readonly Color Blank = Color.Hex(0xfbd0d9);
    private static readonly Color Ink = Color.Hex(0x5a3222);

    // Each area shown waits for the display to take it, which costs about as long as it takes this many more pixels.
    private const int MostShown = 4;
    private const float ShownCost = 512 * 512;

    private readonly GraphicsDevice _device;
    private readonly Sprite _backdrop;
    private readonly PictureCache _pictures;
    private readonly WorldRenderer _world;
    private readonly QuadRenderer _quads;
    private readonly InterfaceLayer _interface;
    private readonly ChangedAreas _changed = new(InterfaceLayer.MostAreas, InterfaceLayer.AreaCost);
    private readonly ChangedAreas _unshown = new(MostShown, ShownCost);
    private readonly bool _windowIsKept;
    private readonly bool _partly;
    private bool _showWhole = true;
    private bool _resizing;
    private bool _throughPicture;
    private RenderTarget2D? _frame;
    private (bool HasCamera, Color Background, int Generation) _composed;
    private Vector2 _window;

    /// <param name="windowIsKept">
    /// Whether the window's back buffer still holds the last frame when the next begins, and has a stencil.
    /// </param>
    /// <param name="throughPicture">Whether to draw into a picture of the frame all the same, as where it doesn't.</param>
    /// <param name="partly">Whether the window can show part of its back buffer (<see cref="ShowChanged"/>).</param>
    /// <param name="exact">
    /// Whether to draw again whatever moved at all, where what moves is otherwise left where it was drawn until it has
    /// drifted half a pixel: for a test that compares what the window shows with the frame drawn whole.
    /// </param>
    public Renderer(
        GraphicsDevice device, Rasterizer rasterizer, Sprite backdrop, Framing framing, ILog log, bool windowIsKept,
        bool throughPicture, bool partly = false, bool exact = false)
    {
        (_device, _backdrop, _windowIsKept, _throughPicture) = (device, backdrop, windowIsKept, throughPicture || !windowIsKept);
        _partly = partly && windowIsKept;
        _pictures = new PictureCache(device, rasterizer, framing.Scale, log);
        _quads = new QuadRenderer(device, _pictures);
        _world = new WorldRenderer(device, _pictures, _quads, TargetCopy.Create(), exact);
        _interface = new InterfaceLayer(_pictures, _quads, exact ? 0 : QuadDrift.Most);
    }

    public IPicturePreloader Pictures => _pictures;

    /// <summary>
    /// Draws what changed of the room into its picture, and starts the driver on it, so that its threads draw while this
    /// one lists the interface. <see cref="DrawInterface"/> then draws the frame.
    /// </summary>
    /// <param name="list">Its camera and meshes; the quads may follow.</param>
    public void DrawRoom(DrawList list, Framing framing)
    {
        _pictures.Fit(framing.Scale);
        if (list.Camera is { } camera)
            _world.DrawPicture(list, camera, framing.Area.Size);
        else
            _world.Forget();
    }

    /// <summary>Draws the frame where the room or the interface changed, after <see cref="DrawRoom"/> of the same list.</summary>
    public void DrawInterface(DrawList list, Framing framing)
    {
        var (window, area) = (framing.Window, framing.Area);
        _interface.Update(list, area.Size);

        // A window of a new size starts with nothing in it. Where only part of it is shown, the driver may learn of the new
        // size only when the frame is next shown whole, and have drawn the first frame at the old size, so the frame after
        // it is drawn whole too.
        bool resized = window != _window || _resizing;
        _resizing = window != _window;
        _window = window;
        if (resized)
        {
            _unshown.Clear(new Rect(Vector2.Zero, window));
            _showWhole = true;
        }

        if (!_throughPicture)
        {
            DrawBackdrop(framing, resized);
            Compose(list, area, resized, straight: true);

            // The areas count their rows from the screen's bottom, which lies above the window's where it is letterboxed.
            var corner = new Vector2(area.Min.X, window.Y - area.Max.Y);
            for (int i = 0; i < _changed.Count; i++)
                _unshown.Add(new Rect(_changed[i].Min + corner, _changed[i].Size));
            return;
        }

        Compose(list, new Rect(Vector2.Zero, area.Size), resized, straight: false);
        DrawBackdrop(framing, whole: true);
        _device.Viewport = ViewportOf(area);
        _quads.Cover(_frame!, SamplerState.PointClamp);
    }

    /// <summary>
    /// Shows what was drawn into the window since this was last called, only where it changed, if the window can take part
    /// of its back buffer and shows the rest already. False if not: the whole back buffer is then to be shown.
    /// </summary>
    public bool ShowChanged()
    {
        bool partly = _partly && !_throughPicture && !_showWhole && Cost(_unshown) < _window.X * _window.Y;
        for (int i = 0; i < _unshown.Count && partly; i++)
        {
            var shown = _unshown[i];
            Glx.CopyToFront((int)shown.Min.X, (int)shown.Min.Y, (int)shown.Width, (int)shown.Height);
        }

        _unshown.Clear(new Rect(Vector2.Zero, _window));
        _showWhole = false;
        return partly;
    }

    /// <summary>What showing these areas costs, in pixels, beside the one round trip that showing the whole takes.</summary>
    private static float Cost(ChangedAreas areas)
    {
        float pixels = (areas.Count - 1) * ShownCost;
        for (int i = 0; i < areas.Count; i++)
            pixels += areas[i].Width * areas[i].Height;
        return pixels;
    }

    /// <summary>Has the next frame shown whole, as after the window was uncovered, where the display may have lost it.</summary>
    public void ShowWhole() => _showWhole = true;

    /// <summary>
    /// Forgets what the window shows, so that the next frame is drawn whole, as in a window of a new size. Where the
    /// frame is drawn through a picture of its own though the window keeps its pixels, it is drawn straight into the
    /// window from then on, so that a test sees the two ways of drawing one moment, the copy included.
    /// </summary>
    public void DrawWhole()
    {
        _throughPicture &= !_windowIsKept;
        _world.ForgetPictures();
        _interface.Forget();
        _window = default;
    }

    public void Dispose()
    {
        _frame?.Dispose();
        _quads.Dispose();
        _world.Dispose();
        _pictures.Dispose();
    }

    /// <summary>Draws the room and the interface over it, where either of them has changed.</summary>
    /// <param name="area">Where the screen lies in the target: the window, or the picture that the window then takes.</param>
    /// <param name="whole">Whether to draw all of it, whatever changed.</param>
    /// <param name="straight">Whether the target is the window, or the picture.</param>
    private void Compose(DrawList list, Rect area, bool whole, bool straight)
    {
        var size = area.Size;
        var background = list.Camera?.Background ?? Blank;
        var composed = (list.Camera != null, background, _pictures.Generation);
        _changed.Clear(new Rect(Vector2.Zero, size));
        if (!straight && (_frame is null || _frame.Width != (int)size.X || _frame.Height != (int)size.Y))
        {
            _frame?.Dispose();
            _frame = new RenderTarget2D(_device, (int)size.X, (int)size.Y, false, SurfaceFormat.Color,
                DepthFormat.Depth24Stencil8, 0, RenderTargetUsage.PreserveContents);
            whole = true;
        }

        if (whole || composed != _composed)
            _changed.AddWhole();
        _composed = composed;
        _interface.Changed.CopyTo(_changed);
        if (list.Camera != null)
            _world.Changed.CopyTo(_changed);
        if (_changed.Count == 0)
            return;

        _device.SetRenderTarget(straight ? null : _frame);
        _device.Viewport = ViewportOf(area);

        // Each part is drawn whole, so their order is free. Those that the room doesn't reach go first: they don't wait
        // for the driver to finish the room's picture, which it may still be drawing.
        bool unmask = _interface.HasMasks;
        for (int room = 0; room < 2; room++)
        {
            for (int i = 0; i < _changed.Count; i++)
            {
                var part = _changed[i];
                bool inRoom = list.Camera != null && part.Max.Y > _world.Placed.Min.Y;
                if (inRoom != (room == 1))
                    continue;

                _device.ScissorRectangle = ChangedAreas.Scissor(part, size, area.Min);

                // The room is opaque, so only what lies below it needs clearing.
                var below = inRoom ? Rect.Between(part.Min, new Vector2(part.Max.X, _world.Placed.Min.Y)) : part;
                if (below.Height > 0)
                    _quads.Erase(size, below, background, unmask);
                if (inRoom)
                    _world.Underlay(part, unmask);

                _interface.Draw(part);
            }
        }
    }

    private static Viewport ViewportOf(Rect area) => new((int)area.Min.X, (int)area.Min.Y, (int)area.Width, (int)area.Height);

    /// <summary>Two strips, beside the screen or above and below it. A spare pixel goes to the right, or to the bottom.</summary>
    private void DrawBackdrop(Framing framing, bool whole)
    {
        var (window, area) = (framing.Window, framing.Area);
        _device.SetRenderTarget(null);
        if (!whole || area.Size == window)
            return;

        _device.Viewport = ViewportOf(new Rect(Vector2.Zero, window));

        // The scissor of the last area drawn would otherwise still cut the strips, whatever the state says.
        _device.ScissorRectangle = new Xna.Rectangle(0, 0, (int)window.X, (int)window.Y);
        _device.RasterizerState = RasterizerState.CullNone;
        _device.Clear(new Xna.Color(Blank.Pack()));
        ReadOnlySpan<Rect> strips = area.Width < window.X
            ? [new(0, 0, area.Min.X, window.Y), new(area.Max.X, 0, window.X - area.Max.X, window.Y)]
            : [new(0, 0, window.X, window.Y - area.Max.Y), new(0, window.Y - area.Min.Y, window.X, area.Min.Y)];
        _quads.Tile(_backdrop, framing.Scale * 1.5f, Color.White, window, strips);

        // An ink edge sets the screen off from the backdrop.
        var edge = new Vector2(MathF.Ceiling(7 * framing.Scale));
        var screen = new Rect(area.Min.X, window.Y - area.Max.Y, area.Width, area.Height);
        var outer = Rect.Between(screen.Min - edge, screen.Max + edge);
        _quads.Tile(_backdrop, 1, Ink, window, strips[0].Intersect(outer), strips[1].Intersect(outer));
    }
}
