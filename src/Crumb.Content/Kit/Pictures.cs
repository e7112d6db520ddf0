using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Text.RegularExpressions;

namespace Crumb.Content;

/// <summary>
/// The SVG files under <c>Pictures/</c>, by their path without the extension. A file's <c>viewBox</c> is its size in
/// screen units, and <c>data-slice="left top right bottom"</c> on its root makes it nine-sliced.
/// </summary>
public static partial class Pictures
{
    private static readonly Dictionary<string, string> Files = typeof(Pictures).Assembly.GetManifestResourceNames()
        .ToDictionary(resource => resource.Replace('\\', '/'));

    // Sprites never change, so all runs can share them.
    private static readonly ConcurrentDictionary<(string Name, string? Words), VectorSprite> Drawings = new();
    private static readonly ConcurrentDictionary<(VectorSprite, SpriteEffect), VectorSprite> Derived = new();
    private static readonly ConcurrentDictionary<VectorSprite, VectorSprite> Fades = new();

    public static IReadOnlyList<string> Names { get; } =
        [.. Files.Keys.Where(file => file.EndsWith(".svg")).Select(file => file[..^4]).Order(StringComparer.Ordinal)];

    /// <param name="words">Takes the place of <c>{0}</c> in the file's text.</param>
    public static VectorSprite Get(string name, string? words = null) => Drawings.GetOrAdd((name, words), Read);

    /// <summary>The picture's glow, outline or silhouette.</summary>
    public static VectorSprite As(this VectorSprite drawing, SpriteEffect effect) =>
        Derived.GetOrAdd((drawing, effect), static key => key.Item1.With(key.Item2));

    /// <summary>The picture in paler colours, as if it stood further back.</summary>
    public static VectorSprite Faded(this VectorSprite drawing) => Fades.GetOrAdd(drawing, static plain =>
        new VectorSprite(plain.Name + "#Faded", plain.Size, () => Paint().Replace(plain.ReadSvg(), Fade)));

    /// <summary>Every picture in these folders, in the order of their names.</summary>
    public static IEnumerable<VectorSprite> In(params string[] folders) =>
        folders.SelectMany(folder => Names.Where(name => name.StartsWith(folder + "/", StringComparison.Ordinal)))
            .Select(name => Get(name));

    public static Stream Open(string file) => Files.TryGetValue(file, out string? resource)
        ? typeof(Pictures).Assembly.GetManifestResourceStream(resource)!
        : throw new FileNotFoundException($"There is no Pictures/{file}.");

    private static VectorSprite Read((string Name, string? Words) key)
    {
        string Source()
        {
            using var reader = new StreamReader(Open(key.Name + ".svg"));
            return reader.ReadToEnd();
        }

        var root = Root().Match(Source());
        float[] box = Numbers(root.Groups["box"].Value);
        return new VectorSprite(
            key.Words is null ? key.Name : $"{key.Name}:{key.Words}",
            new Vector2(box[2], box[3]),
            () => Lettering.DrawTexts(Source().Replace("{0}", WebUtility.HtmlEncode(key.Words))))
        {
            Border = Numbers(root.Groups["slice"].Value) is [var left, var top, var right, var bottom]
                ? new Border(left, top, right, bottom)
                : default,
        };
    }

    private static string Fade(Match paint)
    {
        var color = Color.Hex(Convert.ToUInt32(paint.Value, 16));
        float grey = 0.3f * color.R + 0.6f * color.G + 0.1f * color.B;
        uint faded = Color.Lerp(Color.Lerp(color, new Color(grey, grey, grey), 0.25f), Color.White, 0.14f).Pack();
        return $"{(byte)faded:x2}{(byte)(faded >> 8):x2}{(byte)(faded >> 16):x2}";
    }

    private static float[] Numbers(string text) =>
        [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture))];

    [GeneratedRegex("""<svg(?=[^>]*viewBox="(?<box>[^"]*)")(?=[^>]*data-slice="(?<slice>[^"]*)")?""")]
    private static partial Regex Root();

    [GeneratedRegex("(?<=(fill|stroke|color)=\"#)[0-9a-f]{6}")]
    private static partial Regex Paint();
}
