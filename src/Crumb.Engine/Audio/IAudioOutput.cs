namespace Crumb.Engine;

public interface IAudioOutput
{
    /// <summary>The clip will be wanted, so it can be synthesised ahead of time.</summary>
    void Prepare(AudioClip clip);

    IVoice Play(AudioClip clip, bool loop, float volume, float pitch);
}

/// <summary>One sounding copy of a clip.</summary>
public interface IVoice
{
    bool IsPlaying { get; }

    void Adjust(float volume, float pitch);

    void Stop();
}
