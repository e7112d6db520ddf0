using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Crumb.Desktop;

/// <summary>
/// Keeps the interface drawn in a texture of its own, and each frame redraws only where a quad differs from the one drawn
/// there, or has moved by half a pixel since. Under a software GPU the shading of pixels is most of a frame's cost, and
/// most of the interface stands still.
/// </summary>
internal sealed class InterfaceLayer(GraphicsDevice device, PictureCache pictures, QuadRenderer quads) : IDisposable
{
    // Beyond this many separate areas, one around them all costs less than drawing every quad once for each.
    public const int MostAreas = 12;

    // Each area draws every quad again, a few thousand vertices, which cost about as much as this many pixels.
    public const float AreaCost = 64 * 64;

    // How far a quad's smoothed edge and its texture's filtering may reach past its corners, in pixels.
    private const float Bleed = 2;

    // The quads as the texture shows them, and where each was in the last frame, whether drawn there or not.
    private readonly List<Quad> _drawn = [];
    private readonly List<Region> _drawnRegions = [];
    private readonly List<Corners> _last = [];
    private readonly ChangedAreas _changed = new(MostAreas, AreaCost);
    private RenderTarget2D? _target;
    private int _generation;

    /// <summary>Where the texture changed in the last update.</summary>
    public ChangedAreas Changed => _changed;

    /// <summary>Brings the texture up to date with the list. It may leave the device drawing into it.</summary>
    /// <param name="size">Of the game's screen, in pixels.</param>
    public void Update(DrawList list, Vector2 size)
    {
        _changed.Clear(new Rect(Vector2.Zero, size));
        bool whole = _generation != pictures.Generation;
        if (_target is null || _target.Width != (int)size.X || _target.Height != (int)size.Y)
        {
            _target?.Dispose();
            _target = new RenderTarget2D(device, (int)size.X, (int)size.Y, false, SurfaceFormat.Color,
                DepthFormat.Depth24Stencil8, 0, RenderTargetUsage.PreserveContents);
            whole = true;
        }

        if (whole)
        {
            _changed.AddWhole();
            _drawn.Clear();
            _drawnRegions.Clear();
            _last.Clear();
        }

        FindChanges(list, size / list.ScreenSize);
        _generation = pictures.Generation;
        if (_changed.Count > 0)
            Redraw(list.ScreenSize, size);
    }

    /// <summary>Lays the interface over the scissored part of what the viewport shows, which must be the game's screen.</summary>
    public void Draw() => quads.Cover(_target!, BlendState.AlphaBlend, SamplerState.PointClamp, scissored: true);

    public void Dispose() => _target?.Dispose();

    private static Rect Bounds(in Corners corners, Vector2 scale)
    {
        var bounds = corners.Bounds;
        return Rect.Between(bounds.Min * scale - new Vector2(Bleed), bounds.Max * scale + new Vector2(Bleed));
    }

    /// <summary>
    /// Brings the quads as drawn up to date with the list, and marks where they changed. A quad that <see cref="QuadDrift"/>
    /// leaves where it was drawn is drawn there by every area drawn again, so no seam shows.
    /// </summary>
    private void FindChanges(DrawList list, Vector2 scale)
    {
        var now = list.Quads;
        int common = Math.Min(now.Length, _drawn.Count);
        for (int i = 0; i < common; i++)
        {
            ref readonly var quad = ref now[i];
            var (drawn, region, last) = (_drawn[i], pictures.Find(quad.Sprite, quad.Density), _last[i]);
            _last[i] = quad.Corners;

            // A video's pictures change under the same quad.
            if (quad.Sprite is not RenderTexture && region == _drawnRegions[i] && QuadDrift.KeepsDrawn(quad, drawn, last, scale))
                continue;

            _changed.Add(Bounds(quad.Corners, scale));
            _changed.Add(Bounds(drawn.Corners, scale));
            (_drawn[i], _drawnRegions[i]) = (quad, region);
        }

        for (int i = common; i < _drawn.Count; i++)
            _changed.Add(Bounds(_drawn[i].Corners, scale));
        if (_drawn.Count > now.Length)
        {
            _drawn.RemoveRange(now.Length, _drawn.Count - now.Length);
            _drawnRegions.RemoveRange(now.Length, _drawnRegions.Count - now.Length);
            _last.RemoveRange(now.Length, _last.Count - now.Length);
        }

        for (int i = common; i < now.Length; i++)
        {
            _changed.Add(Bounds(now[i].Corners, scale));
            _drawn.Add(now[i]);
            _drawnRegions.Add(pictures.Find(now[i].Sprite, now[i].Density));
            _last.Add(now[i].Corners);
        }
    }

    private void Redraw(Vector2 screen, Vector2 size)
    {
        device.SetRenderTarget(_target);
        var drawn = CollectionsMarshal.AsSpan(_drawn);
        var scale = size / screen;
        for (int i = 0; i < _changed.Count; i++)
        {
            var area = _changed[i];
            device.ScissorRectangle = ChangedAreas.Scissor(area, size);
            quads.Erase(size, area);

            // A quad that only reaches in with its smoothed edge is drawn too.
            quads.Draw(drawn, screen, Rect.Between((area.Min - new Vector2(Bleed)) / scale, (area.Max + new Vector2(Bleed)) / scale));
        }
    }
}
