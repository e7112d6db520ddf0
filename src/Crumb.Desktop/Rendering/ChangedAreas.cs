using Xna = Microsoft.Xna.Framework;

namespace Crumb.Desktop;

/// <summary>
/// The parts of a picture that must be drawn again, as a few rectangles. Two that overlap are joined only where the one
/// around both has no more pixels than the two together: two guests side by side keep the floor between them out.
/// Drawing an area again gives the same pixels, so where two still overlap the overlap is only drawn twice.
/// </summary>
/// <param name="most">Beyond this many, the two that cost least to join are joined, since each area costs a pass.</param>
/// <param name="areaCost">What a pass costs beyond its pixels, in pixels; joining two saves one.</param>
public sealed class ChangedAreas(int most, float areaCost = 0)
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
    /// <param name="size">Of the picture that holds the area.</param>
    /// <param name="corner">Where that picture's top left corner lies in the target.</param>
    public static Xna.Rectangle Scissor(Rect area, Vector2 size, Vector2 corner = default) =>
        new((int)(corner.X + area.Min.X), (int)(corner.Y + size.Y - area.Max.Y), (int)area.Width, (int)area.Height);

    public void AddWhole() => Add(_whole);

    /// <summary>Whether any two areas share a pixel; two that only touch don't.</summary>
    public bool AnyOverlap()
    {
        for (int i = 0; i < _areas.Count; i++)
        {
            for (int j = i + 1; j < _areas.Count; j++)
            {
                if (_areas[i].Overlaps(_areas[j]))
                    return true;
            }
        }

        return false;
    }

    /// <summary>Adds these areas to others.</summary>
    public void CopyTo(ChangedAreas others)
    {
        foreach (var area in _areas)
            others.Add(area);
    }

    /// <summary>Adds an area, rounded out to whole pixels, which joins any that it overlaps where that pays.</summary>
    public void Add(Rect area)
    {
        var min = Vector2.Max(area.Min, _whole.Min);
        var max = Vector2.Min(area.Max, _whole.Max);
        if (min.X >= max.X || min.Y >= max.Y)
            return;

        Place(Rect.Between(min, max).RoundedOut());
        while (_areas.Count > most)
            JoinCheapest();
    }

    private static float Pixels(Rect area) => area.Width * area.Height;

    /// <summary>The pixels that joining two areas adds, less the pass it saves.</summary>
    private float JoiningCost(Rect one, Rect other) => Pixels(one.Union(other)) - Pixels(one) - Pixels(other) - areaCost;

    private void Place(Rect area)
    {
        for (int i = _areas.Count - 1; i >= 0; i--)
        {
            if (!_areas[i].Overlaps(area) || JoiningCost(area, _areas[i]) > 0)
                continue;

            area = area.Union(_areas[i]);
            _areas.RemoveAt(i);
            i = _areas.Count;
        }

        _areas.Add(area);
    }

    private void JoinCheapest()
    {
        var (first, second, least) = (0, 1, float.MaxValue);
        for (int i = 0; i < _areas.Count; i++)
        {
            for (int j = i + 1; j < _areas.Count; j++)
            {
                float cost = JoiningCost(_areas[i], _areas[j]);
                if (cost < least)
                    (first, second, least) = (i, j, cost);
            }
        }

        var joined = _areas[first].Union(_areas[second]);
        _areas.RemoveAt(second);
        _areas.RemoveAt(first);
        Place(joined);
    }
}
