namespace Crumb.Engine;

/// <summary>
/// A clip's samples as a voice reads them: as floats, exactly as they were made, or as 16-bit words, which take half the
/// memory and are as fine as what the card is sent. The music alone is megabytes of them.
/// </summary>
public sealed class Waveform
{
    private const float FullScale = short.MaxValue;

    private Waveform(float[]? floats, short[]? words, int length) => (Floats, Words, Length) = (floats, words, length);

    public int Length { get; }

    internal float[]? Floats { get; }

    internal short[]? Words { get; }

    public static implicit operator Waveform(float[] samples) => new(samples, null, samples.Length);

    /// <summary>The samples, between -1 and 1, rounded to 16 bits.</summary>
    public static Waveform InWords(ReadOnlySpan<float> samples)
    {
        var words = new short[samples.Length];
        for (var i = 0; i < words.Length; i++)
            words[i] = (short)MathF.Round(Math.Clamp(samples[i], -1, 1) * FullScale);
        return new(null, words, words.Length);
    }

    internal static float Read(short word) => word * (1 / FullScale);
}
