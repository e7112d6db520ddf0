using Models;

namespace Managers;

/// <summary>Plays the game's sounds by name. A name that is not in the list is ignored.</summary>
public sealed class SoundManager : PersistentSingleton<SoundManager>
{
    public const string Music = "Background";

    public required Sound[] sounds;
    public float pitchValue = 1;

    private IEnumerable<Sound> Effects => sounds.Where(sound => sound.soundName.EndsWith("Sfx", StringComparison.Ordinal));

    /// <param name="loop">Restart the sound's own source, in place of a one-shot that overlaps earlier ones.</param>
    public void Play(string name, bool loop = false)
    {
        if (Find(name) is not { } sound)
            return;

        if (loop)
            sound.source.Play();
        else
            sound.source.PlayOneShot(sound.soundClip);
    }

    public void Stop(string name) => Find(name)?.source.Stop();

    /// <param name="increaseValue">Add <paramref name="increase"/> to the pitch, in place of setting it.</param>
    public void PlayContinues(string name, float increase, bool increaseValue)
    {
        if (Find(name)?.source is not { } source)
            return;

        source.Pitch = increaseValue ? source.Pitch + increase : increase;
        source.Play();
    }

    public void ChangeMusic(string name, Slider slider)
    {
        if (Find(name) is not { } sound)
            return;

        sound.source.Volume = slider.Value;
        DataManager.Required.VolumeSetter(slider.Value);
    }

    public void ChangeSFX(Slider slider)
    {
        foreach (var effect in Effects)
        {
            effect.source.Volume = slider.Value;
            DataManager.Required.SfxVolumeSetter(slider.Value);
        }
    }

    /// <summary>Sets the music and the effects to the player's stored volumes, or to their authored ones.</summary>
    public void ApplyStoredVolumes()
    {
        if (Find(Music) is { } music)
            music.source.Volume = Preferences.GetFloat(DataManager.MusicVolumeKey, music.soundVolume);
        foreach (var effect in Effects)
            effect.source.Volume = Preferences.GetFloat(DataManager.SfxVolumeKey, effect.soundVolume);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var sound in sounds)
        {
            sound.source = Node.Add(new AudioSource
            {
                Loop = sound.loop,
                Clip = sound.soundClip,
                Volume = sound.soundVolume,
                Pitch = sound.soundPitch,
                PlayOnAwake = sound.playOnAwake,
            });
        }
    }

    protected override void OnStart()
    {
        ApplyStoredVolumes();
        if (Find(Music) is { source.IsPlaying: false } music)
            music.source.Play();
    }

    private Sound? Find(string name) => Array.Find(sounds, sound => sound.soundName == name);
}
