using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Crumb.Desktop;

/// <summary>
/// Keeps the interface drawn in a texture of its own, and each frame redraws only where a quad differs from the last
/// frame's. Under a software GPU the shading of pixels is most of a frame's cost, and most of the interface stands still.
/// </summary>
internal sealed class InterfaceLayer(GraphicsDevice device, PictureCache pictures, QuadRenderer quads) : IDisposable
{
    // Beyond this many separate areas, one around them all costs less than drawing every quad once for each.
    public const int MostAreas = 12;

    // Each area draws every quad again, a few thousand vertices, which cost about as much as this many pixels.
    public const float AreaCost = 64 * 64;

    // How far a quad's smoothed edge and its texture's filtering may reach past its corners, in pixels.
    private const float Bleed = 2;

    private readonly List<Quad> _shown = [];
    private readonly List<Region> _shownRegions = [];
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
        if (_target is null || _target.Width != (int)size.X || _target.Height != (int)size.Y)
        {
            _target?.Dispose();
            _target = new RenderTarget2D(device, (int)size.X, (int)size.Y, false, SurfaceFormat.Color,
                DepthFormat.Depth24Stencil8, 0, RenderTargetUsage.PreserveContents);
            _changed.AddWhole();
        }
        else if (_generation != pictures.Generation)
            _changed.AddWhole();
        else
            FindChanges(list, size / list.ScreenSize);

        _generation = pictures.Generation;
        if (_changed.Count > 0)
            Redraw(list, size);

        _shown.Clear();
        _shown.AddRange(list.Quads);
        _shownRegions.Clear();
        foreach (ref readonly var quad in list.Quads)
            _shownRegions.Add(pictures.Find(quad.Sprite, quad.Density));
    }

    /// <summary>Lays the interface over the scissored part of what the viewport shows, which must be the game's screen.</summary>
    public void Draw() => quads.Cover(_target!, BlendState.AlphaBlend, SamplerState.PointClamp, scissored: true);

    public void Dispose() => _target?.Dispose();

    private static bool IsSame(in Quad one, in Quad other) => ReferenceEquals(one.Sprite, other.Sprite)
        && one.Density == other.Density && one.Corners == other.Corners && one.Texture == other.Texture
        && one.Color == other.Color && one.Stencil == other.Stencil;

    private static Rect Bounds(in Corners corners, Vector2 scale)
    {
        var bounds = corners.Bounds;
        return Rect.Between(bounds.Min * scale - new Vector2(Bleed), bounds.Max * scale + new Vector2(Bleed));
    }

    private void FindChanges(DrawList list, Vector2 scale)
    {
        var now = list.Quads;
        int common = Math.Min(now.Length, _shown.Count);
        for (int i = 0; i < common; i++)
        {
            ref readonly var quad = ref now[i];
            var shown = _shown[i];

            // A video's pictures change under the same quad.
            if (IsSame(quad, shown) && quad.Sprite is not RenderTexture
                && pictures.Find(quad.Sprite, quad.Density) == _shownRegions[i])
                continue;

            _changed.Add(Bounds(quad.Corners, scale));
            _changed.Add(Bounds(shown.Corners, scale));
        }

        for (int i = common; i < now.Length; i++)
            _changed.Add(Bounds(now[i].Corners, scale));
        for (int i = common; i < _shown.Count; i++)
            _changed.Add(Bounds(_shown[i].Corners, scale));
    }

    private void Redraw(DrawList list, Vector2 size)
    {
        device.SetRenderTarget(_target);
        for (int i = 0; i < _changed.Count; i++)
        {
            var area = _changed[i];
            device.ScissorRectangle = ChangedAreas.Scissor(area, size);
            quads.Erase(size, area);

            // A quad that only reaches in with its smoothed edge is drawn too.
            var scale = size / list.ScreenSize;
            quads.Draw(list, Rect.Between((area.Min - new Vector2(Bleed)) / scale, (area.Max + new Vector2(Bleed)) / scale));
        }
    }
}
