namespace Crumb.Desktop;

/// <summary>
/// Holds back the synthesis of sounds until the first screen is up: the music alone takes a core for a while, and the
/// pictures that the player is waiting for need every core. A sound played meanwhile starts once it is let through.
/// </summary>
public sealed class HeldAudio(IAudioOutput output) : IAudioOutput
{
    private List<AudioClip>? _prepared = [];
    private List<HeldVoice>? _played = [];

    public void Prepare(AudioClip clip)
    {
        if (_prepared is null)
            output.Prepare(clip);
        else
            _prepared.Add(clip);
    }

    public IVoice Play(AudioClip clip, bool loop, float volume, float pitch)
    {
        if (_played is null)
            return output.Play(clip, loop, volume, pitch);

        var voice = new HeldVoice(clip, loop, volume, pitch);
        _played.Add(voice);
        return voice;
    }

    /// <summary>Lets the held sounds through, in the order they came.</summary>
    public void Release()
    {
        if (_prepared is null || _played is null)
            return;

        var (prepared, played) = (_prepared, _played);
        (_prepared, _played) = (null, null);
        prepared.ForEach(output.Prepare);
        played.ForEach(voice => voice.Start(output));
    }

    private sealed class HeldVoice(AudioClip clip, bool loop, float volume, float pitch) : IVoice
    {
        private IVoice? _voice;
        private bool _stopped;
        private (float Volume, float Pitch) _adjusted = (volume, pitch);

        public bool IsPlaying => _voice?.IsPlaying ?? !_stopped;

        public void Adjust(float volume, float pitch)
        {
            _adjusted = (volume, pitch);
            _voice?.Adjust(volume, pitch);
        }

        public void Stop()
        {
            _stopped = true;
            _voice?.Stop();
        }

        public void Start(IAudioOutput output)
        {
            if (!_stopped)
                _voice = output.Play(clip, loop, _adjusted.Volume, _adjusted.Pitch);
        }
    }
}
