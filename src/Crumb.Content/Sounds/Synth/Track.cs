namespace Crumb.Content;

/// <summary>A stretch of silence that a recipe lays sounds on. Times are in seconds; levels only matter to one another.</summary>
/// <param name="loops">Whether whatever rings past the end comes round to the start.</param>
internal sealed class Track(double seconds, bool loops = false)
{
    private const double RoomMemorySeconds = 3;
    private const float RumbleCut = MathF.Tau * 20 / AudioClip.SampleRate;

    private readonly float[] _mix = new float[SamplesIn(seconds)];
    private float[] _voice = [];

    public static int SamplesIn(double seconds) => (int)Math.Round(seconds * AudioClip.SampleRate);

    /// <summary>Plays a note by name, damped after <paramref name="hold"/> seconds or left to ring.</summary>
    public Track Note(double at, Instrument instrument, string note, float level = 1, double hold = double.PositiveInfinity)
    {
        var voice = BlankVoice(instrument.Seconds(hold));
        instrument.Render(voice, Pitch.Hertz(note));
        return Mix(at, voice, level);
    }

    /// <summary>Plays notes such as "C5 E5 G5", <paramref name="gap"/> seconds apart; a tiny gap strums a chord.</summary>
    public Track Run(
        double at, Instrument instrument, string notes, double gap, float level = 1, double hold = double.PositiveInfinity)
    {
        foreach (var note in notes.Split(' '))
        {
            Note(at, instrument, note, level, hold);
            at += gap;
        }

        return this;
    }

    public Track Add(double at, Slide slide, float level = 1)
    {
        var voice = BlankVoice(slide.Seconds);
        slide.Render(voice);
        return Mix(at, voice, level);
    }

    public Track Add(double at, Noise noise, float level = 1)
    {
        // Seeded by its place: no two brush strokes are alike, yet every run of the game sounds the same.
        var voice = BlankVoice(noise.Seconds);
        noise.Render(voice, seed: (uint)SamplesIn(at));
        return Mix(at, voice, level);
    }

    /// <summary>Adds the room, fades out unless it loops, and scales to the given peak. Call it once, last.</summary>
    public float[] Finish(float peak, float reverb)
    {
        AddRoom(reverb);
        if (!loops)
            Envelope.FadeOut(_mix, _mix.Length / 5);

        var loudest = float.Epsilon;
        foreach (var sample in _mix)
            loudest = Math.Max(loudest, Math.Abs(sample));
        foreach (ref var sample in _mix.AsSpan())
            sample = sample / loudest * peak;
        return _mix;
    }

    // Every voice is drawn in the same buffer, so the music's many notes leave next to no garbage.
    private Span<float> BlankVoice(double length)
    {
        var count = SamplesIn(length);
        if (_voice.Length < count)
            _voice = new float[Math.Max(count, 2 * _voice.Length)];

        Array.Clear(_voice, 0, count);
        return _voice.AsSpan(0, count);
    }

    private Track Mix(double at, ReadOnlySpan<float> voice, float level)
    {
        var rest = _mix.AsSpan(SamplesIn(at));
        var fits = Math.Min(voice.Length, rest.Length);
        for (var i = 0; i < fits; i++)
            rest[i] += voice[i] * level;

        return loops && fits < voice.Length ? Mix(0, voice[fits..], level) : this;
    }

    private void AddRoom(float reverb)
    {
        var room = new Reverb();
        var offset = 0f;

        // A loop starts in a room that is still ringing with its ending.
        if (loops)
        {
            foreach (var sample in _mix.AsSpan(Math.Max(0, _mix.Length - SamplesIn(RoomMemorySeconds))))
                Hear(sample);
        }

        foreach (ref var sample in _mix.AsSpan())
            sample = Hear(sample);

        // Taking away the slow average keeps the wave centred on zero.
        float Hear(float dry)
        {
            var heard = dry + reverb * room.Reflect(dry);
            offset += RumbleCut * (heard - offset);
            return heard - offset;
        }
    }
}
