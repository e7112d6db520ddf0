using System.Runtime.InteropServices;
using Crumb.Desktop;
using Microsoft.Xna.Framework;

namespace Crumb.Tests;

public sealed class SpeakerTests : IDisposable
{
    private const int Second = AudioClip.SampleRate;

    private readonly string _folder = Directory.CreateTempSubdirectory("crumb-speakers-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void TheMusicReachesTheCardAsLoudAsItWasMadeAndNothingClips()
    {
        using var screen = new VirtualScreen();
        string wave = Path.Combine(_folder, "card.wav");
        using var game = RealGame.Heard(screen, _folder, wave).WaitForScene("Home");

        // Home greets the player with a sound as the tune starts; after that, the tune plays alone.
        float[] heard = [];
        int start = -1;
        game.WaitUntil(() => (start = FirstSound(heard = LeftSide(wave))) >= 0 && heard.Length > start + 7 * Second);

        // On a starved machine the card can run dry for a moment, or the tune be rendered late; that silence is the
        // machine's, not the level of the mix.
        var tune = WithoutGaps(heard[(start + 3 * Second)..(start + 6 * Second)]);
        Assert.True(tune.Length > 2 * Second, $"The card ran dry for {3 - (float)tune.Length / Second:0.00} s of 3.");

        Assert.InRange(SoundTests.Decibels(SoundTests.Loudness(tune)), SoundTests.SoftestMusic, SoundTests.LoudestMusic);
        Assert.InRange(heard.Max(Math.Abs), 0, Limiter.Ceiling + 0.001f);
    }

    [Fact]
    public void KeepingTheCardFedMakesNoGarbage()
    {
        // A card that plays in time but is heard nowhere, on machines with none.
        if (OperatingSystem.IsLinux())
            setenv("ALSOFT_DRIVERS", "null", overwrite: 1);

        var log = new RecordedLog();
        using var speakers = new Speakers(log);
        var tune = new AudioClip("tune", () => Tone(2 * Second, 0.3f));
        var tap = new AudioClip("tap", () => Tone(Second / 10, 0.5f));
        speakers.Play(tune, loop: true, volume: 1, pitch: 1);
        var played = speakers.Play(tap, loop: false, volume: 1, pitch: 1.5f);

        // The tap ends only as the card takes back its buffers and the stream is mixed on; the window updates the
        // framework's dispatcher each frame as well, which must then have no sound of its own to look after.
        var start = DateTime.UtcNow;
        while (played.IsPlaying && DateTime.UtcNow - start < TimeSpan.FromSeconds(5))
            Frame(speakers, paused: false);
        Assert.Empty(log[LogLevel.Warning]);
        Assert.False(played.IsPlaying, "The card took nothing from the stream.");

        Assert.Equal(0, Garbage.Of(() =>
        {
            for (int frame = 0; frame < 90; frame++)
                Frame(speakers, paused: frame is >= 30 and < 45);
        }));
    }

    private static void Frame(Speakers speakers, bool paused)
    {
        speakers.Update(paused);
        FrameworkDispatcher.Update();
        Thread.Sleep(16);
    }

    private static float[] Tone(int length, float level) =>
        [.. Enumerable.Range(0, length).Select(i => level * MathF.Sin(MathF.Tau * 440 * i / Second))];

    // The library reads its settings from the process's own environment, which the runtime's copy does not change.
    [DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);

    /// <summary>The samples without the stretches of exact silence that a card plays when its queue is empty.</summary>
    private static float[] WithoutGaps(float[] samples)
    {
        // A millisecond of nothing but zeros: the tune, however soft, never holds still that long.
        const int Gap = Second / 1000;
        List<float> kept = new(samples.Length);
        for (int i = 0; i < samples.Length;)
        {
            int end = i;
            while (end < samples.Length && samples[end] == 0)
                end++;
            if (end - i < Gap)
                kept.AddRange(samples.AsSpan(i, Math.Max(end - i, 1)));
            i = Math.Max(end, i + 1);
        }

        return [.. kept];
    }

    private static int FirstSound(float[] samples) => Array.FindIndex(samples, sample => Math.Abs(sample) > 0.01f);

    /// <summary>The left side of the 16-bit wave file written so far, whose header is still unfinished.</summary>
    private static float[] LeftSide(string path)
    {
        if (!File.Exists(path))
            return [];

        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var copy = new MemoryStream();
        file.CopyTo(copy);
        var bytes = copy.ToArray();
        int data = bytes.AsSpan().IndexOf("data"u8) + 8;
        if (data < 8)
            return [];

        int sides = BitConverter.ToInt16(bytes, 22);
        var words = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, short>(bytes.AsSpan(data, (bytes.Length - data) & ~1));
        var left = new float[words.Length / sides];
        for (int i = 0; i < left.Length; i++)
            left[i] = words[i * sides] / 32768f;
        return left;
    }
}
