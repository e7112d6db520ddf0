using System.Globalization;

namespace Crumb.Content;

/// <summary>Reads a written line of music.</summary>
internal static class Melody
{
    /// <summary>The notes of a bar such as "E5 G5:.5 -:.5 C5:2": a name or "-" for a rest, then its beats if not one.</summary>
    public static IEnumerable<(double Beat, string Note, double Beats)> Read(string bar)
    {
        var beat = 0.0;
        foreach (var word in bar.Split(' '))
        {
            var parts = word.Split(':');
            var beats = parts.Length > 1 ? double.Parse(parts[1], CultureInfo.InvariantCulture) : 1;
            if (parts[0] != "-")
                yield return (beat, parts[0], beats);
            beat += beats;
        }

        if (beat != Bar.Beats)
            throw new FormatException($"'{bar}' has {beat} beats, not {Bar.Beats}.");
    }
}
