namespace Crumb.Engine;

/// <summary>Plays its clip, and any number of one-shots over it, at its own volume and pitch.</summary>
public sealed class AudioSource : Component
{
    private readonly List<IVoice> _oneShots = [];
    private IVoice? _voice;

    public AudioClip? Clip
    {
        get;
        set
        {
            field = value;
            if (value != null)
                Output?.Prepare(value);
        }
    }

    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    public float Volume { get; set => Adjust(ref field, Maths.Clamp01(value)); } = 1;

    /// <summary>The speed of playback; 1 is as recorded.</summary>
    public float Pitch { get; set => Adjust(ref field, value); } = 1;

    public bool Mute { get; set => Adjust(ref field, value); }

    /// <summary>At 1, the sound fades with its distance from the camera beyond <see cref="MinDistance"/>.</summary>
    public float SpatialBlend { get; set => Adjust(ref field, value); }

    public float MinDistance { get; set => Adjust(ref field, value); } = 1;

    public bool IsPlaying => _voice is { IsPlaying: true };

    private static IAudioOutput? Output => Run.Current.Host.Audio;

    private float Loudness
    {
        get
        {
            float distance =
                SpatialBlend > 0 && Camera.Main is { } camera ? Vector3.Distance(camera.Node.Position, Node.Position) : 0;
            return Mute ? 0 : Volume * float.Lerp(1, MinDistance / MathF.Max(MinDistance, distance), SpatialBlend);
        }
    }

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        _voice?.Stop();
        _voice = Clip is null ? null : Output?.Play(Clip, Loop, Loudness, Pitch);
    }

    public void PlayOneShot(AudioClip clip)
    {
        _oneShots.RemoveAll(static voice => !voice.IsPlaying);
        if (Output is { } output)
            _oneShots.Add(output.Play(clip, loop: false, Loudness, Pitch));
    }

    /// <summary>Stops the clip and the one-shots.</summary>
    public void Stop()
    {
        _voice?.Stop();
        _oneShots.ForEach(voice => voice.Stop());
        _oneShots.Clear();
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    private void Adjust<T>(ref T setting, T value)
    {
        setting = value;
        _voice?.Adjust(Loudness, Pitch);
        foreach (var voice in _oneShots)
            voice.Adjust(Loudness, Pitch);
    }
}
