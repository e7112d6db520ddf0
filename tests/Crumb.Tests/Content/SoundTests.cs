using Crumb.Content;

namespace Crumb.Tests;

public class SoundTests
{
    private const int Millisecond = AudioClip.SampleRate / 1000;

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
    public void MusicLoopsWithoutASeam()
    {
        float[] join = [.. Music[^(10 * Millisecond)..], .. Music[..(10 * Millisecond)]];

        // A cut shows as a kink far sharper than the curve of the wave around it.
        var kinks = Enumerable.Range(0, join.Length - 2).Select(i => join[i] - 2 * join[i + 1] + join[i + 2]).ToArray();
        var kinkAtSeam = Peak(kinks.AsSpan(kinks.Length / 2 - 1, 2));

        Assert.True(kinkAtSeam < 4 * Loudness(kinks), $"The music jumps by {kinkAtSeam} where it loops.");
        Assert.True(Loudness(Music[^(50 * Millisecond)..]) > Loudness(Music) / 20, "The music falls silent before it loops.");
    }

    [Fact]
    public void MusicIsLongAndSitsUnderEveryEffect()
    {
        var musicPeak = Peak(Music);

        Assert.True(Music.Length >= 60 * AudioClip.SampleRate);
        Assert.Empty(OneShots.Where(clip => Peak(clip.Render()) <= musicPeak).Select(clip => clip.Name));
    }

    private static IEnumerable<string> Faults(AudioClip clip)
    {
        var samples = clip.Render();
        if (!samples.All(float.IsFinite))
            yield return "is not finite";
        if (Loudness(samples) < 0.005)
            yield return "is silent";
        if (Peak(samples) + Peak(Music) >= 1)
            yield return "clips when heard over the music";
        if (Math.Abs(samples.Average()) > 0.001)
            yield return "is not centred on zero";
        if (clip == SoundLibrary.Music)
            yield break;

        if (Peak(samples.AsSpan(..2)) > 0.002)
            yield return "clicks at its start";
        if (Peak(samples.AsSpan(^Millisecond..)) > 0.002)
            yield return "clicks at its end";
    }

    private static double Loudness(float[] samples) => Math.Sqrt(samples.Average(sample => sample * sample));

    private static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }
}
