namespace Crumb.Desktop;

/// <summary>
/// Plays clips through the sound card as one stream that our own <see cref="Mixer"/> adds up and limits, so that the card
/// never has to mix, and never clips. Without a card, the game plays on in silence.
/// </summary>
public sealed class Speakers : IAudioOutput, IDisposable
{
    // A short buffer, so that a tap is heard at once.
    private const int BufferSamples = 512;

    private readonly Dictionary<AudioClip, Task<Waveform>> _recordings = [];
    private readonly List<(MixedVoice Voice, Task<Waveform> Recording)> _waiting = [];
    private readonly Mixer _mixer = new();
    private readonly float[] _mixed = new float[BufferSamples];
    private readonly short[] _frames = new short[2 * BufferSamples];
    private readonly CardStream? _stream;
    private Task _synthesis = Task.CompletedTask;

    public Speakers(ILog log)
    {
        try
        {
            _stream = CardStream.Open();
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
        }

        if (_stream is null)
            log.Write(LogLevel.Warning, "There is no audio device, so the game plays without sound.");
    }

    public void Prepare(AudioClip clip)
    {
        if (_stream is null || _recordings.ContainsKey(clip))
            return;

        // One after another, to leave the other cores to the pictures that the player is waiting for. Kept in 16 bits,
        // as the card is sent them: the music as floats would take twice the memory for nothing that can be heard.
        var samples = _synthesis.ContinueWith(_ => Waveform.InWords(clip.Render()), TaskScheduler.Default);
        _recordings[clip] = samples;
        _synthesis = samples;
    }

    public IVoice Play(AudioClip clip, bool loop, float volume, float pitch)
    {
        Prepare(clip);
        if (!_recordings.TryGetValue(clip, out var recording))
        {
            var silent = new MixedVoice(loop);
            silent.Stop();
            return silent;
        }

        var voice = _mixer.Play(loop, volume, pitch);
        _waiting.Add((voice, recording));
        return voice;
    }

    /// <summary>Keeps the card's queue full. Paused, the stream stands still where it is.</summary>
    public void Update(bool paused)
    {
        if (_stream is null)
            return;

        for (var i = _waiting.Count - 1; i >= 0; i--)
        {
            var (voice, recording) = _waiting[i];
            if (recording.IsCompletedSuccessfully)
                voice.Samples = recording.Result;
            else if (recording.IsCompleted)
                voice.Stop();
            if (voice.Samples != null || !voice.IsPlaying)
                _waiting.RemoveAt(i);
        }

        if (paused)
        {
            _stream.Pause();
            return;
        }

        for (int wanted = _stream.Wanted(); wanted > 0; wanted--)
        {
            _mixer.Mix(_mixed);

            // Stereo, though both sides are the same: a mono stream would be panned to the middle, 4.5 dB softer on each side.
            for (var i = 0; i < _mixed.Length; i++)
                _frames[2 * i] = _frames[2 * i + 1] = (short)(Math.Clamp(_mixed[i], -1, 1) * short.MaxValue);
            _stream.Submit(_frames);
        }

        _stream.Play();
    }

    public void Dispose() => _stream?.Dispose();
}
