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
    private const int MostAreas = 4;

    // How far a quad's smoothed edge and its texture's filtering may reach past its corners, in pixels.
    private const float Bleed = 2;

    private readonly List<Quad> _shown = [];
    private readonly List<Region> _shownRegions = [];
    private readonly List<Rect> _changed = [];
    private RenderTarget2D? _target;
    private int _generation;

    /// <summary>Brings the texture up to date with the list. It leaves the device drawing into the window.</summary>
    /// <param name="size">Of the game's screen, in pixels.</param>
    public void Update(DrawList list, Vector2 size)
    {
        _changed.Clear();
        if (_target is null || _target.Width != (int)size.X || _target.Height != (int)size.Y)
        {
            _target?.Dispose();
            _target = new RenderTarget2D(device, (int)size.X, (int)size.Y, false, SurfaceFormat.Color,
                DepthFormat.Depth24Stencil8, 0, RenderTargetUsage.PreserveContents);
            _changed.Add(new Rect(Vector2.Zero, size));
        }
        else if (_generation != pictures.Generation)
            _changed.Add(new Rect(Vector2.Zero, size));
        else
            FindChanges(list, size / list.ScreenSize, size);

        _generation = pictures.Generation;
        if (_changed.Count > 0)
            Redraw(list, size);

        _shown.Clear();
        _shown.AddRange(list.Quads);
        _shownRegions.Clear();
        foreach (ref readonly var quad in list.Quads)
            _shownRegions.Add(pictures.Find(quad.Sprite, quad.Density));
    }

    /// <summary>Lays the interface over what the viewport shows. The viewport must be the game's screen.</summary>
    public void Draw() => quads.Cover(_target!, BlendState.AlphaBlend);

    public void Dispose() => _target?.Dispose();

    private static bool IsSame(in Quad one, in Quad other) => ReferenceEquals(one.Sprite, other.Sprite)
        && one.Density == other.Density && one.Corners == other.Corners && one.Texture == other.Texture
        && one.Color == other.Color && one.Stencil == other.Stencil;

    private static Rect Bounds(in Corners corners, Vector2 scale)
    {
        var min = Vector2.Min(Vector2.Min(corners.A, corners.B), Vector2.Min(corners.C, corners.D)) * scale;
        var max = Vector2.Max(Vector2.Max(corners.A, corners.B), Vector2.Max(corners.C, corners.D)) * scale;
        min -= new Vector2(Bleed);
        max += new Vector2(Bleed);
        return Rect.Between(new(MathF.Floor(min.X), MathF.Floor(min.Y)), new(MathF.Ceiling(max.X), MathF.Ceiling(max.Y)));
    }

    private void FindChanges(DrawList list, Vector2 scale, Vector2 size)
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

            Mark(Bounds(quad.Corners, scale), size);
            Mark(Bounds(shown.Corners, scale), size);
        }

        for (int i = common; i < now.Length; i++)
            Mark(Bounds(now[i].Corners, scale), size);
        for (int i = common; i < _shown.Count; i++)
            Mark(Bounds(_shown[i].Corners, scale), size);
        if (_changed.Count > MostAreas)
        {
            var all = _changed[0];
            foreach (var area in _changed)
                all = Rect.Between(Vector2.Min(all.Min, area.Min), Vector2.Max(all.Max, area.Max));
            _changed.Clear();
            _changed.Add(all);
        }
    }

    /// <summary>Adds an area, which joins any that it overlaps.</summary>
    private void Mark(Rect area, Vector2 size)
    {
        area = area.Intersect(new Rect(Vector2.Zero, size));
        if (area.Width <= 0 || area.Height <= 0)
            return;

        for (int i = _changed.Count - 1; i >= 0; i--)
        {
            if (!_changed[i].Overlaps(area))
                continue;

            area = Rect.Between(Vector2.Min(area.Min, _changed[i].Min), Vector2.Max(area.Max, _changed[i].Max));
            _changed.RemoveAt(i);
            i = _changed.Count;
        }

        _changed.Add(area);
    }

    private void Redraw(DrawList list, Vector2 size)
    {
        device.SetRenderTarget(_target);
        foreach (var area in _changed)
        {
            // The scissor counts its rows from the top, the areas theirs from the bottom.
            device.ScissorRectangle =
                new Xna.Rectangle((int)area.Min.X, (int)(size.Y - area.Max.Y), (int)area.Width, (int)area.Height);
            quads.Erase(size, area);
            quads.Draw(list, scissored: true);
        }

        device.SetRenderTarget(null);
    }
}
