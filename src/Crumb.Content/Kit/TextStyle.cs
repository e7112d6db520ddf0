namespace Crumb.Content;

public readonly record struct TextStyle(
    float Size, Color Color, Color? Outline = null, TextAlign Align = default, bool Wraps = false)
{
    /// <summary>Ink, for text on cream and white.</summary>
    public static TextStyle Plain(float size) => new(size, Palette.Ink);

    /// <summary>Lighter ink, for the less important line.</summary>
    public static TextStyle Soft(float size) => new(size, Palette.SoftInk);

    /// <summary>White in an ink outline, for text on buttons and pictures.</summary>
    public static TextStyle Outlined(float size) => new(size, Color.White, Palette.Ink);

    public TextStyle Left => this with { Align = TextAlign.Left };

    public TextStyle Right => this with { Align = TextAlign.Right };

    public TextStyle Wrapped => this with { Wraps = true };
}
