using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Crumb.Desktop;

/// <summary>
/// Plays clips through the sound card as one stream that our own <see cref="Mixer"/> adds up and limits, so that the card
/// never has to mix, and never clips. Without a card, the game plays on in silence.
/// </summary>
internal sealed class Speakers : IAudioOutput, IDisposable
{
    // A short buffer, so that a tap is heard at once; a few of them queued, to ride out a slow frame.
    private const int BufferSamples = 512;
    private const int FewestQueued = 4;
    private const int MostQueued = 12;

    private readonly Dictionary<AudioClip, Task<float[]>> _recordings = [];
    private readonly List<(MixedVoice Voice, Task<float[]> Recording)> _waiting = [];
    private readonly Mixer _mixer = new();
    private readonly float[] _mixed = new float[BufferSamples];
    private readonly byte[] _words = new byte[2 * BufferSamples * sizeof(short)];
    private readonly DynamicSoundEffectInstance? _stream;
    private Task _synthesis = Task.CompletedTask;
    private int _queued = FewestQueued;

    public Speakers(ILog log)
    {
        try
        {
            SoundEffect.Initialize();
            // Stereo, though both sides are the same: a mono stream would be panned to the middle, 4.5 dB softer on each side.
            _stream = new DynamicSoundEffectInstance(AudioClip.SampleRate, AudioChannels.Stereo);
        }
        catch (Exception exception)
            when (exception is NoAudioHardwareException or DllNotFoundException or TypeInitializationException)
        {
            log.Write(LogLevel.Warning, "There is no audio device, so the game plays without sound.");
        }
    }

    public void Prepare(AudioClip clip)
    {
        if (_stream is null || _recordings.ContainsKey(clip))
            return;

        // One after another, to leave the other cores to the pictures that the player is waiting for.
        var samples = _synthesis.ContinueWith(_ => clip.Render(), TaskScheduler.Default);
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

        // A queue that ran dry left a gap: keep more in it from now on.
        if (_stream.State == SoundState.Playing && _stream.PendingBufferCount == 0)
            _queued = Math.Min(MostQueued, _queued + 1);

        while (_stream.PendingBufferCount < _queued)
        {
            _mixer.Mix(_mixed);
            var words = MemoryMarshal.Cast<byte, short>(_words.AsSpan());
            for (var i = 0; i < _mixed.Length; i++)
                words[2 * i] = words[2 * i + 1] = (short)(Math.Clamp(_mixed[i], -1, 1) * short.MaxValue);

            // The only garbage of an idle frame is made here, inside MonoGame: an object of 40 bytes for each buffer, and
            // an array for those that its own update takes back from the card. Nothing in its public calls avoids that.
            _stream.SubmitBuffer(_words);
        }

        if (_stream.State != SoundState.Playing)
            _stream.Play();
    }

    public void Dispose() => _stream?.Dispose();
}
