namespace Crumb.Engine;

public enum TextAlign
{
    Center,
    Left,
    Right,
}

/// <summary>Text that wraps, aligns and shrinks to fit its rectangle. It is always centred vertically.</summary>
public sealed class Label(Typeface typeface) : Graphic
{
    private const float LineSpacing = 1.12f;

    // Capitals reach from 7 to 83 of the em's 100; centring those looks right.
    private const float OpticalMiddle = 0.45f;

    private readonly List<(Glyph Glyph, Vector2 Pen)> _letters = [];
    private readonly List<Range> _lines = [];
    private (string? Text, Rect Rect) _laidOut;
    private float _scale;

    public string Text { get; set => field = value ?? ""; } = "";

    /// <summary>The largest em size; it shrinks from here until the text fits.</summary>
    public float Size { get; init; } = 48;

    public TextAlign Align { get; init; }

    public bool Wraps { get; init; }

    /// <summary>The colour of the fat stroke under the letters, for the outlined style.</summary>
    public Color? Outline { get; init; }

    protected internal override void Paint(Painter painter)
    {
        if (_laidOut != (Text, RectNode.Rect))
            LayOut();

        if (Outline is { } outline)
        {
            foreach (var (glyph, pen) in _letters)
                Paint(painter, glyph.Outline, pen, outline.WithAlpha(outline.A * Color.A));
        }

        foreach (var (glyph, pen) in _letters)
            Paint(painter, glyph.Fill, pen, Color);
    }

    private void Paint(Painter painter, GlyphSprite sprite, Vector2 pen, Color color)
    {
        var corner = pen + new Vector2(-sprite.Origin.X, sprite.Origin.Y - sprite.Size.Y) * _scale;
        painter.Draw(sprite, _scale, new Rect(corner, sprite.Size * _scale), Rect.Unit, color);
    }

    private void LayOut()
    {
        var rect = RectNode.Rect;
        _laidOut = (Text, rect);

        // Shrinking in fixed steps keeps the number of rasterised letter sizes small.
        _scale = Size / typeface.Em;
        for (int attempt = 0; !Break(rect.Size / _scale) && attempt < 20; attempt++)
            _scale *= 0.92f;

        _letters.Clear();
        float lineHeight = typeface.Em * LineSpacing * _scale;
        float top = rect.Center.Y + (_lines.Count - 1) * lineHeight / 2 + OpticalMiddle * typeface.Em * _scale;
        foreach (var range in _lines)
        {
            var line = Text.AsSpan(range);
            float spare = rect.Width - typeface.Measure(line) * _scale;
            float x = rect.Min.X + typeface.Gap / 2 * _scale + Align switch
            {
                TextAlign.Left => 0,
                TextAlign.Right => spare,
                _ => spare / 2,
            };
            foreach (char letter in line)
            {
                if (letter != ' ')
                    _letters.Add((typeface[letter], new Vector2(x, top)));
                x += typeface[letter].Advance * _scale;
            }

            top -= lineHeight;
        }
    }

    /// <summary>Breaks the text into lines for a box in the typeface's units, and tells whether they fit it.</summary>
    private bool Break(Vector2 box)
    {
        _lines.Clear();
        bool fits = true;
        for (int start = 0; start <= Text.Length;)
        {
            int end = LineEnd(start, box.X);
            _lines.Add(start..end);
            fits &= typeface.Measure(Text.AsSpan(start..end)) <= box.X;
            start = end + 1;
        }

        return fits && (_lines.Count == 1 || _lines.Count * typeface.Em * LineSpacing <= box.Y);
    }

    private int LineEnd(int start, float width)
    {
        int lastSpace = -1;
        float used = 0;
        for (int i = start; i < Text.Length; i++)
        {
            if (Text[i] == '\n')
                return i;

            if (Text[i] == ' ')
                lastSpace = i;
            used += typeface[Text[i]].Advance;
            if (Wraps && used > width && lastSpace > start)
                return lastSpace;
        }

        return Text.Length;
    }
}
