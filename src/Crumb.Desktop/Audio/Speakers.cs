using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Crumb.Desktop;

/// <summary>Plays clips through the sound card. Without one, the game plays on in silence.</summary>
internal sealed class Speakers : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, Recording> _recordings = [];
    private readonly List<Voice> _voices = [];
    private readonly bool _hasDevice;
    private Task _synthesis = Task.CompletedTask;

    public Speakers(ILog log)
    {
        try
        {
            SoundEffect.Initialize();
            _hasDevice = true;
        }
        catch (Exception exception)
            when (exception is NoAudioHardwareException or DllNotFoundException or TypeInitializationException)
        {
            log.Write(LogLevel.Warning, "There is no audio device, so the game plays without sound.");
        }
    }

    public void Prepare(AudioClip clip)
    {
        if (!_hasDevice || _recordings.ContainsKey(clip))
            return;

        // One after another, to leave the other cores to the pictures that the player is waiting for.
        var samples = _synthesis.ContinueWith(_ => ToSixteenBits(clip.Render()), TaskScheduler.Default);
        _recordings[clip] = new Recording(samples);
        _synthesis = samples;
    }

    public IVoice Play(AudioClip clip, bool loop, float volume, float pitch)
    {
        Prepare(clip);
        var voice = new Voice(_recordings.GetValueOrDefault(clip), loop);
        voice.Adjust(volume, pitch);
        voice.Update(paused: false);
        _voices.Add(voice);
        return voice;
    }

    public void Update(bool paused)
    {
        foreach (var voice in _voices)
            voice.Update(paused);
        _voices.RemoveAll(static voice => !voice.IsPlaying);
    }

    public void Dispose()
    {
        _voices.ForEach(voice => voice.Stop());
        foreach (var recording in _recordings.Values)
            recording.Dispose();
    }

    private static byte[] ToSixteenBits(float[] samples)
    {
        byte[] bytes = new byte[samples.Length * sizeof(short)];
        var words = MemoryMarshal.Cast<byte, short>(bytes.AsSpan());
        for (int i = 0; i < samples.Length; i++)
            words[i] = (short)(Math.Clamp(samples[i], -1, 1) * short.MaxValue);
        return bytes;
    }

    private sealed class Recording(Task<byte[]>? samples) : IDisposable
    {
        private SoundEffect? _effect;

        /// <summary>Absent until the clip has been synthesised.</summary>
        public SoundEffect? Effect
        {
            get
            {
                if (samples is { IsCompletedSuccessfully: true })
                    (_effect, samples) = (new SoundEffect(samples.Result, AudioClip.SampleRate, AudioChannels.Mono), null);
                return _effect;
            }
        }

        public void Dispose() => _effect?.Dispose();
    }

    /// <summary>It starts to sound as soon as its recording is ready.</summary>
    private sealed class Voice(Recording? recording, bool loop) : IVoice
    {
        private SoundEffectInstance? _instance;
        private float _volume;
        private float _pitch;

        public bool IsPlaying { get; private set; } = recording != null;

        public void Adjust(float volume, float pitch)
        {
            (_volume, _pitch) = (volume, pitch);
            if (_instance is null)
                return;

            // The card takes octaves, one up or down at most; at no speed at all there is nothing to hear.
            _instance.Volume = pitch > 0 ? volume : 0;
            _instance.Pitch = MathF.Log2(Math.Clamp(pitch, 0.5f, 2));
        }

        public void Stop()
        {
            _instance?.Dispose();
            (_instance, IsPlaying) = (null, false);
        }

        public void Update(bool paused)
        {
            switch (_instance?.State)
            {
                case null when IsPlaying && !paused && recording!.Effect is { } effect:
                    Start(effect);
                    break;
                case SoundState.Playing when paused:
                    _instance.Pause();
                    break;
                case SoundState.Paused when !paused:
                    _instance.Resume();
                    break;
                case SoundState.Stopped:
                    Stop();
                    break;
            }
        }

        private void Start(SoundEffect effect)
        {
            _instance = effect.CreateInstance();
            _instance.IsLooped = loop;
            Adjust(_volume, _pitch);
            try
            {
                _instance.Play();
            }
            catch (InstancePlayLimitException)
            {
                // With every channel sounding, one more would not be missed.
                Stop();
            }
        }
    }
}
