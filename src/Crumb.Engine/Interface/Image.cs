namespace Crumb.Engine;

public enum FillStyle
{
    None,

    /// <summary>From the left. A sliced picture is drawn narrower, so that it keeps both its ends.</summary>
    Horizontal,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>A picture in a rectangle: stretched, nine-sliced when the picture has a border, or partly filled.</summary>
public class Image : Graphic
{
    /// <summary>With none, the rectangle is plain colour.</summary>
    public Sprite? Sprite { get; set; }

    public FillStyle FillStyle { get; init; }

    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>Above 1 the border of a sliced picture is drawn smaller. It never outgrows the rectangle.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1;

    protected internal override void Paint(Painter painter)
    {
        var rect = RectNode.Rect;
        float amount = FillStyle == FillStyle.None ? 1 : FillAmount;
        if (amount <= 0 || rect.Width <= 0 || rect.Height <= 0)
            return;

        var shown = new Vector2(amount, 1);
        if (Sprite is { } sliced && sliced.Border != default)
            PaintSliced(painter, sliced, rect, rect with { Size = rect.Size * shown });
        else if (FillStyle == FillStyle.Radial)
            PaintRadial(painter, rect, amount);
        else
            painter.Draw(Sprite, Density(rect), rect with { Size = rect.Size * shown }, new Rect(Vector2.Zero, shown), Color);
    }

    private float Density(Rect rect) => Sprite is null ? 1 : MathF.Max(rect.Width / Sprite.Size.X, rect.Height / Sprite.Size.Y);

    private void PaintSliced(Painter painter, Sprite sprite, Rect whole, Rect rect)
    {
        var low = new Vector2(sprite.Border.Left, sprite.Border.Bottom);
        var high = new Vector2(sprite.Border.Right, sprite.Border.Top);
        var room = whole.Size / (low + high);
        float scale = MathF.Min(1 / PixelsPerUnitMultiplier, MathF.Min(room.X, room.Y));
        var squeeze = Vector2.Min(new Vector2(scale), rect.Size / (low + high));

        // With no multiplier the corners follow the rectangle, whose every size would else be rasterised anew.
        float density = PixelsPerUnitMultiplier > 0 ? scale : 1;

        ReadOnlySpan<Vector2> lines = [rect.Min, rect.Min + low * squeeze, rect.Max - high * squeeze, rect.Max];
        ReadOnlySpan<Vector2> cuts = [Vector2.Zero, low / sprite.Size, Vector2.One - high / sprite.Size, Vector2.One];
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                var area = Rect.Between(new(lines[x].X, lines[y].Y), new(lines[x + 1].X, lines[y + 1].Y));
                var texture = Rect.Between(new(cuts[x].X, cuts[y].Y), new(cuts[x + 1].X, cuts[y + 1].Y));
                if (area.Width > 0 && area.Height > 0)
                    painter.Draw(sprite, density, area, texture, Color);
            }
        }
    }

    private void PaintRadial(Painter painter, Rect rect, float amount)
    {
        static Vector2 Edge(float turn)
        {
            var direction = Maths.Direction(90 - 360 * turn);
            return new Vector2(0.5f) + direction / (2 * MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y)));
        }

        // A quad for each quarter: from the middle out to an edge, round the corner and back.
        for (float from = 0; from < amount; from += 0.25f)
        {
            var texture = new Corners(
                new Vector2(0.5f), Edge(from), Edge(MathF.Min(from + 0.125f, amount)), Edge(MathF.Min(from + 0.25f, amount)));
            var area = new Corners(rect.At(texture.A), rect.At(texture.B), rect.At(texture.C), rect.At(texture.D));
            painter.Draw(Sprite, Density(rect), area, texture, Color);
        }
    }
}
