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
        var tune = heard[(start + 3 * Second)..(start + 6 * Second)];

        Assert.InRange(SoundTests.Decibels(SoundTests.Loudness(tune)), SoundTests.SoftestMusic, SoundTests.LoudestMusic);
        Assert.InRange(heard.Max(Math.Abs), 0, Limiter.Ceiling + 0.001f);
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
