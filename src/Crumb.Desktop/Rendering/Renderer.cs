using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Crumb.Desktop;

/// <summary>Draws a frame into the window, with a patterned backdrop in whatever room the game's screen leaves.</summary>
public sealed class Renderer : IDisposable
{
    private static readonly Color Blank = Color.Hex(0xfbd0d9);
    private static readonly Color Ink = Color.Hex(0x5a3222);

    private readonly GraphicsDevice _device;
    private readonly Sprite _backdrop;
    private readonly PictureCache _pictures;
    private readonly WorldRenderer _world;
    private readonly QuadRenderer _quads;
    private readonly InterfaceLayer _interface;

    public Renderer(GraphicsDevice device, Rasterizer rasterizer, Sprite backdrop, Framing framing, ILog log)
    {
        (_device, _backdrop) = (device, backdrop);
        _pictures = new PictureCache(device, rasterizer, framing.Scale, log);
        _world = new WorldRenderer(device, _pictures);
        _quads = new QuadRenderer(device, _pictures);
        _interface = new InterfaceLayer(device, _pictures, _quads);
    }

    public IPicturePreloader Pictures => _pictures;

    public void Draw(DrawList list, Framing framing)
    {
        var (window, area) = (framing.Window, framing.Area);
        _pictures.Fit(framing.Scale);
        _interface.Update(list, area.Size);
        _device.Viewport = ViewportOf(new Rect(Vector2.Zero, window));
        _device.RasterizerState = RasterizerState.CullNone;
        _device.Clear(new Xna.Color((list.Camera?.Background ?? Blank).Pack()));

        if (area.Size != window)
            DrawBackdrop(framing);

        _device.Viewport = ViewportOf(area);
        if (list.Camera is { } camera)
            _world.Draw(list, camera);
        else
            _world.Forget();
        _interface.Draw();
    }

    public void Dispose()
    {
        _interface.Dispose();
        _quads.Dispose();
        _world.Dispose();
        _pictures.Dispose();
    }

    private static Viewport ViewportOf(Rect area) => new((int)area.Min.X, (int)area.Min.Y, (int)area.Width, (int)area.Height);

    /// <summary>Two strips, beside the screen or above and below it. A spare pixel goes to the right, or to the bottom.</summary>
    private void DrawBackdrop(Framing framing)
    {
        var (window, area) = (framing.Window, framing.Area);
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
