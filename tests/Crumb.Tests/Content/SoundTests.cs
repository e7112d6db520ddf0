using Crumb.Content;

namespace Crumb.Tests;

/// <summary>Measures every sound as it ships, and names each one that is too soft, too loud, or clicks.</summary>
public class SoundTests
{
    // The levels that players are used to, in dB under full scale. The mixer keeps their sum from clipping.
    private const double SoftestPeak = -6;
    private const double LoudestPeak = -0.5;
    internal const double SoftestMusic = -24;
    internal const double LoudestMusic = -18;

    /// <summary>
    /// Where an effect's loudest moment lies among the rest. A knock that is loud for a few milliseconds peaks high enough
    /// and is still lost under the tune.
    /// </summary>
    private const double SoftestEffect = -16;
    private const double LoudestEffect = -9;

    /// <summary>How far the music's loudness, over the whole tune, sits under each effect's loudest moment.</summary>
    private const double MusicUnderEffects = 3;

    private const int Millisecond = AudioClip.SampleRate / 1000;

    /// <summary>An effect's loudness is that of its loudest 50 ms: about as long as the ear takes to judge one.</summary>
    private const int Moment = 50 * Millisecond;

    private static readonly float[] Music = SoundLibrary.Music.Render();

    private static IEnumerable<AudioClip> OneShots => SoundLibrary.Effects.Append(SoundLibrary.WheelTick);

    [Fact]
    public void EverySoundIsAudibleAndClean()
    {
        var faults = OneShots.Append(SoundLibrary.Music)
            .SelectMany(clip => Faults(clip).Select(fault => $"{clip.Name} {fault}"))
            .ToList();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void EveryEffectPeaksWhereAPlayerExpectsAndStandsOutOverTheMusic()
    {
        var music = Decibels(Loudness(Music));
        var faults = new List<string>();
        foreach (var clip in OneShots)
        {
            var samples = clip.Render();
            var peak = Decibels(Peak(samples));
            var loudest = Decibels(LoudestMoment(samples));
            if (peak is < SoftestPeak or > LoudestPeak)
                faults.Add($"{clip.Name} peaks at {peak:F1} dBFS, outside {SoftestPeak} to {LoudestPeak}");
            if (loudest < music + MusicUnderEffects)
                faults.Add($"{clip.Name} is at most {loudest:F1} dBFS, too close to the music's {music:F1}");

            // The wheel's tick comes many times a second while it spins, and it is the run that is heard.
            if (clip != SoundLibrary.WheelTick && loudest is < SoftestEffect or > LoudestEffect)
                faults.Add($"{clip.Name} is at most {loudest:F1} dBFS, outside {SoftestEffect} to {LoudestEffect}");
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void MusicIsLongAndAsLoudAsPlayersExpect()
    {
        var loudness = Decibels(Loudness(Music));

        Assert.True(Music.Length >= 60 * AudioClip.SampleRate, $"The music lasts {Music.Length / AudioClip.SampleRate} s.");
        Assert.InRange(loudness, SoftestMusic, LoudestMusic);
        Assert.InRange(Decibels(Peak(Music)), double.NegativeInfinity, LoudestPeak);
    }

    [Fact]
    public void MusicLoopsWithoutASeam()
    {
        float[] join = [.. Music[^(10 * Millisecond)..], .. Music[..(10 * Millisecond)]];

        // A cut shows as a kink far sharper than the curve of the wave around it.
        var kinks = Enumerable.Range(0, join.Length - 2).Select(i => join[i] - 2 * join[i + 1] + join[i + 2]).ToArray();
        var kinkAtSeam = Peak(kinks.AsSpan(kinks.Length / 2 - 1, 2));

        Assert.True(kinkAtSeam < 4 * Loudness(kinks), $"The music jumps by {kinkAtSeam} where it loops.");
        Assert.True(Loudness(Music[^(50 * Millisecond)..]) > Loudness(Music) / 20, "The music falls silent before it loops.");
    }

    private static IEnumerable<string> Faults(AudioClip clip)
    {
        var samples = clip.Render();
        if (!samples.All(float.IsFinite))
            yield return "is not finite";
        if (Loudness(samples) < 0.005)
            yield return "is silent";
        if (Math.Abs(samples.Average()) > 0.001)
            yield return "is not centred on zero";
        if (clip == SoundLibrary.Music)
            yield break;

        if (Peak(samples.AsSpan(..2)) > 0.002)
            yield return "clicks at its start";
        if (Peak(samples.AsSpan(^Millisecond..)) > 0.002)
            yield return "clicks at its end";
    }

    internal static double Decibels(double level) => 20 * Math.Log10(level);

    internal static double Loudness(float[] samples) => Math.Sqrt(samples.Average(sample => sample * sample));

    /// <summary>The loudness of the loudest <see cref="Moment"/>, or of the whole of a shorter sound.</summary>
    private static double LoudestMoment(float[] samples)
    {
        var window = Math.Min(Moment, samples.Length);
        double energy = 0, loudest = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            energy += samples[i] * samples[i] - (i >= window ? samples[i - window] * samples[i - window] : 0);
            loudest = Math.Max(loudest, energy);
        }

        return Math.Sqrt(loudest / window);
    }

    private static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }
}
