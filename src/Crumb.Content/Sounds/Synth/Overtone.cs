using System.Runtime.InteropServices;

namespace Crumb.Content;

/// <summary>One sine wave of a note: its multiple of the pitch, its level, and the seconds it takes to lose 60 dB.</summary>
internal readonly record struct Overtone(float Ratio, float Level, float Ring)
{
    // Higher overtones only add glare, and would soon alias.
    private const float HighestHertz = 11000;

    public void AddTo(Span<float> samples, float pitch)
    {
        var hertz = pitch * Ratio;
        if (hertz > HighestHertz)
            return;

        // A dying sine is a point spiralling inwards. Turning four neighbouring samples at once takes a few multiplications,
        // where a sine and an exponential per sample would make the music take seconds.
        var step = Complex.Exp(new Complex(-Envelope.DecayRate / Ring, Math.Tau * hertz) / AudioClip.SampleRate);
        Vector4 x = default, y = default;
        Complex turn = 1;
        for (var lane = 0; lane < 4; lane++, turn *= step)
            (x[lane], y[lane]) = (Level * (float)turn.Real, Level * (float)turn.Imaginary);

        var (cos, sin) = ((float)turn.Real, (float)turn.Imaginary);
        var audible = samples[..Math.Min(samples.Length, Track.SamplesIn(Ring * 1.5))];
        foreach (ref var four in MemoryMarshal.Cast<float, Vector4>(audible))
        {
            four += y;
            (x, y) = (x * cos - y * sin, x * sin + y * cos);
        }
    }
}
