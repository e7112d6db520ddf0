/*
 * Turns the text elements of a drawing into stroked glyph paths, with a typeface loaded from the
 * picture files. Pictures passes a drawing's source through DrawTexts, which reads each element's
 * attributes, works out scale and position, and has Stroke write the glyphs.
 */
using System.Globalization;
using System.Net;
using System.Text;
using System.Text.RegularExpressions;

namespace Crumb.Content;

/// <summary>The game's typeface, for labels and for the words inside pictures.</summary>
public static partial class Lettering
{
    public static Typeface Typeface { get; } = new(Pictures.Open("lettering.json"));

    /// <summary>
    /// Replaces each <c>text</c> element of a drawing by paths. It understands <c>x</c>, <c>y</c>, <c>font-size</c>,
    /// <c>fill</c>, <c>text-anchor="middle"</c>, <c>transform</c>, and <c>stroke</c> for the outlined style.
    /// </summary>
    public static string DrawTexts(string svg) => TextElement().Replace(svg, element =>
    {
        var attributes = Attribute().Matches(element.Groups[1].Value)
            .ToDictionary(attribute => attribute.Groups[1].Value, attribute => attribute.Groups[2].Value);
        // Throws if the attribute is missing, so x, y and font-size are required.
        float Number(string name) => float.Parse(attributes[name], CultureInfo.InvariantCulture);

        // Pictures encodes the words it puts in, so they are decoded here to look up glyphs by
        // their real letters.
        string words = WebUtility.HtmlDecode(element.Groups[2].Value);
        float scale = Number("font-size") / Typeface.Em;
        // Centred words start half their drawn width before x: 1000 units at scale 0.05 are 50
        // wide, so they start 25 to the left.
        float left = Number("x")
            - (attributes.GetValueOrDefault("text-anchor") == "middle" ? Typeface.Measure(words) * scale / 2 : 0);
        float top = Number("y") - Typeface.Baseline * scale;

        var group = new StringBuilder("""<g fill="none" stroke-linecap="round" stroke-linejoin="round" """);
        // The rightmost transform applies first: glyphs are scaled, then moved into place, then
        // given the element's own transform.
        group.Append(CultureInfo.InvariantCulture,
            $"""transform="{attributes.GetValueOrDefault("transform")} translate({left} {top}) scale({scale})">""");
        // The outline has to come first, or it would cover the fill.
        if (attributes.TryGetValue("stroke", out string? outline))
            Stroke(group, words, outline, Typeface.OutlineStroke);
        Stroke(group, words, attributes["fill"], Typeface.Stroke);
        return group.Append("</g>").ToString();
    });

    private static void Stroke(StringBuilder svg, string words, string color, float width)
    {
        // Counts in the typeface's units, as the group around the paths does the scaling.
        float pen = Typeface.Gap / 2;
        foreach (var glyph in words.Select(letter => Typeface[letter]))
        {
            svg.Append(CultureInfo.InvariantCulture,
                $"""<path transform="translate({pen})" stroke="{color}" stroke-width="{width}" d="{glyph.Fill.Path}"/>""");
            pen += glyph.Advance;
        }
    }

    /// <summary>
    /// Matches only plain words: an element with another one nested in it is left as it was.
    /// </summary>
    [GeneratedRegex("<text([^>]*)>([^<]*)</text>")]
    private static partial Regex TextElement();

    [GeneratedRegex("([\\w-]+)=\"([^\"]*)\"")]
    private static partial Regex Attribute();
}
