namespace Crumb.Content;

/// <summary>A round tone that bends from one note to another: a pop when short, a slide whistle when long.</summary>
/// <param name="Crest">Where it is loudest, from 0 to 1.</param>
internal readonly record struct Slide(float Seconds, string From, string To, float Crest = 0.06f)
{
    public void Render(Span<float> samples)
    {
        var (from, to) = (Pitch.Hertz(From), Pitch.Hertz(To));
        var phase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var progress = (float)i / samples.Length;

            // Most of the bend comes early, so the note it lands on is heard before the tone has died.
            var left = 1 - progress;
            phase += MathF.Tau * float.Lerp(to, from, left * left * left * left) / AudioClip.SampleRate;
            samples[i] = MathF.Sin(phase) * Envelope.Swell(progress, Crest);
        }
    }
}
