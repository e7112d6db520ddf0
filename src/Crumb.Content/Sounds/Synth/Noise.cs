namespace Crumb.Content;

/// <summary>A breath of noise through a band filter that sweeps between two frequencies.</summary>
/// <param name="Crest">Where it is loudest: near 0 for a tap, near the middle for a whoosh.</param>
/// <param name="Focus">How narrow the band is: 1 hisses, 5 almost whistles.</param>
internal readonly record struct Noise(float Seconds, float FromHertz, float ToHertz, float Crest, float Focus = 1.5f)
{
    // Takes the fizz off the top, which the band filter alone lets through.
    private const float Softening = 0.45f;

    public void Render(Span<float> samples, uint seed)
    {
        var (from, to, damping) = (Tuning(FromHertz), Tuning(ToHertz), 1 / Focus);
        float low = 0, band = 0, soft = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            seed = seed * 1664525 + 1013904223;
            var white = (int)seed / (float)int.MaxValue;
            var progress = (float)i / samples.Length;
            var tuning = float.Lerp(from, to, progress);
            low += tuning * band;
            band += tuning * (white - low - damping * band);
            soft += Softening * (band - soft);
            samples[i] = soft * Envelope.Swell(progress, Crest);
        }
    }

    // The filter is stable up to about 7 kHz.
    private static float Tuning(float hertz) => 2 * MathF.Sin(MathF.PI * hertz / AudioClip.SampleRate);
}
