using Xna = Microsoft.Xna.Framework;

namespace Crumb.Desktop;

/// <summary>The parts of a picture that must be drawn again, as a few rectangles that don't overlap.</summary>
/// <param name="most">Beyond this many, one around them all costs less than drawing everything once for each.</param>
internal sealed class ChangedAreas(int most)
{
    // One more than the most, which the last added may briefly be; so the list never grows in a frame.
    private readonly List<Rect> _areas = new(most + 1);
    private Rect _whole;

    public int Count => _areas.Count;

    public Rect this[int index] => _areas[index];

    /// <param name="whole">The picture, which no area may pass.</param>
    public void Clear(Rect whole)
    {
        _whole = whole;
        _areas.Clear();
    }

    /// <summary>The scissor counts its rows from the top, the areas theirs from the bottom.</summary>
    public static Xna.Rectangle Scissor(Rect area, Vector2 size) =>
        new((int)area.Min.X, (int)(size.Y - area.Max.Y), (int)area.Width, (int)area.Height);

    public void AddWhole() => Add(_whole);

    /// <summary>Adds these areas to others.</summary>
    /// <param name="scale">From these areas' pixels to the others'.</param>
    /// <param name="offset">Where these areas' corner lies among the others, in their pixels.</param>
    public void CopyTo(ChangedAreas others, float scale = 1, Vector2 offset = default, float bleed = 0)
    {
        foreach (var area in _areas)
            others.Add(Rect.Between(area.Min * scale + offset - new Vector2(bleed), area.Max * scale + offset + new Vector2(bleed)));
    }


    /// <summary>Adds an area, rounded out to whole pixels, which joins any that it overlaps.</summary>
    public void Add(Rect area)
    {
        var min = Vector2.Max(area.Min, _whole.Min);
        var max = Vector2.Min(area.Max, _whole.Max);
        if (min.X >= max.X || min.Y >= max.Y)
            return;

        area = Rect.Between(new(MathF.Floor(min.X), MathF.Floor(min.Y)), new(MathF.Ceiling(max.X), MathF.Ceiling(max.Y)));
        for (int i = _areas.Count - 1; i >= 0; i--)
        {
            if (!_areas[i].Overlaps(area))
                continue;

            area = Join(area, _areas[i]);
            _areas.RemoveAt(i);
            i = _areas.Count;
        }

        _areas.Add(area);
        if (_areas.Count <= most)
            return;

        foreach (var each in _areas)
            area = Join(area, each);
        _areas.Clear();
        _areas.Add(area);
    }

    private static Rect Join(Rect one, Rect other) => Rect.Between(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max));
}
