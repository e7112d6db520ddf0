namespace Crumb.Content;

/// <summary>Turns note names into frequencies.</summary>
internal static class Pitch
{
    private const string Semitones = "C.D.EF.G.A.B";

    /// <summary>The frequency of a note such as "A4" (440 Hz), "F#5" or "Bb2".</summary>
    public static float Hertz(string note)
    {
        var (letter, accidental, octave) = note switch
        {
            [>= 'A' and <= 'G', >= '0' and <= '8'] => (note[0], 0, note[1]),
            [>= 'A' and <= 'G', '#' or 'b', >= '0' and <= '8'] => (note[0], note[1] == '#' ? 1 : -1, note[2]),
            _ => throw new FormatException($"'{note}' is not a note name."),
        };
        var aboveA4 = Semitones.IndexOf(letter) - Semitones.IndexOf('A') + accidental + 12 * (octave - '4');
        return 440 * MathF.Pow(2, aboveA4 / 12f);
    }
}
