namespace Models;

/// <summary>An entry of the sound player's list.</summary>
public sealed class Sound
{
    /// <summary>"Background" is the music; names that end in "Sfx" follow the effects volume.</summary>
    public required string soundName;
    public required AudioClip soundClip;
    public float soundVolume = 1;
    public float soundPitch = 1;
    public bool loop;
    public bool playOnAwake;

    /// <summary>Made when the sound player is created.</summary>
    public AudioSource source = null!;
}
