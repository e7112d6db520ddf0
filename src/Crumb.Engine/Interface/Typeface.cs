using System.Text.Json;

namespace Crumb.Engine;

/// <summary>A letter's pictures and how far it moves the pen, in the typeface's units.</summary>
public sealed record Glyph(float Advance, GlyphSprite Fill, GlyphSprite Outline);

/// <summary>Lettering made of stroked centre lines.</summary>
public sealed class Typeface
{
    public const float OutlineStroke = 34;

    private readonly Dictionary<char, Glyph> _glyphs = [];
    private readonly Glyph _missing;

    public Typeface(Stream json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        Em = root.GetProperty("em").GetSingle();
        Baseline = root.GetProperty("baseline").GetSingle();
        Stroke = root.GetProperty("stroke").GetSingle();
        Gap = root.GetProperty("gap").GetSingle();
        foreach (var glyph in root.GetProperty("glyphs").EnumerateObject())
        {
            var (width, path) = (glyph.Value.GetProperty("width").GetSingle(), glyph.Value.GetProperty("path").GetString()!);
            _glyphs[glyph.Name[0]] = Make(glyph.Name, width, path);
        }

        _missing = Make("missing", 36, "M0 14H36V76H0z");
    }

    public float Em { get; }

    public float Baseline { get; }

    public float Stroke { get; }

    public float Gap { get; }

    /// <summary>A letter that the typeface lacks is drawn as a box.</summary>
    public Glyph this[char letter] => _glyphs.GetValueOrDefault(letter, _missing);

    public bool Has(char letter) => letter == '\n' || _glyphs.ContainsKey(letter);

    public float Measure(ReadOnlySpan<char> text)
    {
        float width = 0;
        foreach (char letter in text)
            width += this[letter].Advance;
        return width;
    }

    private Glyph Make(string name, float width, string path)
    {
        // Centre lines stray a little outside their letter's box, and accents stand above it.
        const float Overhang = 8;
        const float Accents = 8;

        GlyphSprite Stroked(float stroke)
        {
            var origin = new Vector2(stroke / 2 + Overhang, stroke / 2 + Accents);
            var size = new Vector2(width + 2 * origin.X, origin.Y + Em + stroke / 2);
            return new GlyphSprite($"glyph {name} at {stroke}", size, path, stroke, origin);
        }

        return new Glyph(width + Gap, Stroked(Stroke), Stroked(OutlineStroke));
    }
}
