using System.Runtime.InteropServices;

namespace Crumb.Desktop;

/// <summary>
/// Keeps track of the interface as the window shows it, and each frame marks only where a quad differs from the one drawn
/// there, or has moved by half a pixel since. Under a software GPU the shading of pixels is most of a frame's cost, and
/// most of the interface stands still. It is drawn straight over the room, area by area, with no picture of its own: one
/// more target to draw into would cost the driver's threads a pass of their own each frame.
/// </summary>
/// <param name="drift">How far a moving quad may drift before it is drawn again, in pixels.</param>
internal sealed class InterfaceLayer(PictureCache pictures, QuadRenderer quads, float drift)
{
    // Beyond this many separate areas, one around them all costs less than drawing every quad once for each.
    public const int MostAreas = 12;

    // Each area draws every quad again, a few thousand vertices, which cost about as much as this many pixels.
    public const float AreaCost = 64 * 64;

    // How far a quad may reach past its corners, in pixels. Its texture's filtering and soft edges stay within them, so
    // this is only for the rounding of the driver's sums against ours.
    private const float Bleed = 1;

    // The quads as the window shows them, and where each was in the last frame, whether drawn there or not.
    private readonly List<Quad> _drawn = [];
    private readonly List<Region> _drawnRegions = [];
    private readonly List<Corners> _last = [];
    private readonly ChangedAreas _changed = new(MostAreas, AreaCost);
    private Vector2 _size;
    private Vector2 _screen;
    private int _generation;

    /// <summary>Where the interface changed in the last update.</summary>
    public ChangedAreas Changed => _changed;

    /// <summary>
    /// Whether any quad is masked, or masks. Only then must what lies under the interface clear the masks: a mask is
    /// taken away by the quads that made it, and writing the stencil costs every pixel a read and a write.
    /// </summary>
    public bool HasMasks { get; private set; }

    /// <summary>Brings the quads as drawn up to date with the list.</summary>
    /// <param name="size">Of the game's screen, in pixels.</param>
    public void Update(DrawList list, Vector2 size)
    {
        _changed.Clear(new Rect(Vector2.Zero, size));
        if (_generation != pictures.Generation || size != _size)
        {
            _changed.AddWhole();
            _drawn.Clear();
            _drawnRegions.Clear();
            _last.Clear();
        }

        (_generation, _size, _screen) = (pictures.Generation, size, list.ScreenSize);
        FindChanges(list, size / list.ScreenSize);
        HasMasks = false;
        foreach (var quad in _drawn)
            HasMasks |= quad.Stencil != default;
    }

    /// <summary>Forgets the quads as drawn, so that the next update marks all of them.</summary>
    public void Forget() => _size = default;

    /// <summary>
    /// Lays the interface over the scissored part of what the viewport shows, which must be the game's screen. What lies
    /// under the interface must be drawn there first, and leave no mask there where <see cref="HasMasks"/>.
    /// </summary>
    /// <param name="area">The scissored part, in pixels from the bottom left corner.</param>
    public void Draw(Rect area)
    {
        var scale = _size / _screen;

        // A quad that reaches in only by the rounding is drawn too.
        var within = Rect.Between((area.Min - new Vector2(Bleed)) / scale, (area.Max + new Vector2(Bleed)) / scale);
        quads.Draw(CollectionsMarshal.AsSpan(_drawn), _screen, within);
    }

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
            if (quad.Sprite is not RenderTexture && region == _drawnRegions[i] && QuadDrift.KeepsDrawn(quad, drawn, last, scale, drift))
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
}
