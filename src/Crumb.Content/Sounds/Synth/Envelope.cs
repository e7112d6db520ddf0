namespace Crumb.Content;

/// <summary>Volume shapes that start and end at zero, so that nothing clicks.</summary>
internal static class Envelope
{
    /// <summary>The rate of an exponential decay that loses 60 dB in one unit of time.</summary>
    public const float DecayRate = 6.908f;

    /// <summary>Swells until <paramref name="crest"/>, then dies away; both arguments run from 0 to 1.</summary>
    public static float Swell(float progress, float crest)
    {
        if (progress < crest)
            return Smooth(progress / crest);

        var left = (1 - progress) / (1 - crest);
        return left * left * left;
    }

    public static void FadeIn(Span<float> samples, int length)
    {
        for (var i = 0; i < Math.Min(length, samples.Length); i++)
            samples[i] *= Smooth((float)i / length);
    }

    public static void FadeOut(Span<float> samples, int length)
    {
        for (var i = 0; i < Math.Min(length, samples.Length); i++)
            samples[^(i + 1)] *= Smooth((float)i / length);
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);
}
