namespace Core.Audio.Abstraction;

/// <summary>A set of clips, one of which is played.</summary>
public abstract class BaseAudioFile : DataAsset
{
    public List<AudioClip> files = [];
    public string? audioName;
    public bool audioLoop;
    public float audioPitch;

    public IReadOnlyList<AudioClip> Clips => files;

    public AudioClip GetRandomClip() => Dice.Pick(files);
}
