/*
 * Keeps the volumes and mute flags, stores them in the preferences, and plays music through
 * channels it creates on its own node. Settings are loaded on creation and saved on every mute
 * toggle and on destruction, but only if AudioSettings allows it. PlayMusic makes a channel the
 * first time a file is played and reuses it afterwards; StopMusic finds it by the same file.
 * Channels learn of mute changes through the static event.
 */
using Core.Audio.Music;
using Core.Managers.Audio.Music;

namespace Core.Managers.Audio;

/// <summary>Volumes, mute flags and a channel for each music file. The café itself uses <see cref="SoundManager"/>.</summary>
public sealed class AudioManager : PersistentSingleton<AudioManager>
{
    private static readonly PerRun<Action<bool>?> MutedListeners = new();

    public float MasterVolume = 1;
    public float MusicVolume = 1;
    public float SoundVolume = 1;
    public bool MasterMuted;
    public bool MusicMuted;
    public bool SoundMuted;

    /// <summary>
    /// Keyed by the file, not by the clip drawn from it. Stopping keeps the entry, so the next play
    /// reuses the node and its source.
    /// </summary>
    private readonly Dictionary<MusicFile, MusicChanel> musicChanels = [];

    public static event Action<bool> OnMasterMutedChanged
    {
        add => MutedListeners.Value += value;
        remove => MutedListeners.Value -= value;
    }

    public float ModifiedMasterVolume => MasterMuted ? 0 : MasterVolume;

    /// <summary>
    /// The factors multiply: a master of 0.5 and a music volume of 0.4 give 0.2. A muted master
    /// gives 0 here and for sounds, whatever their own flags say.
    /// </summary>
    public float ModifiedMusicVolume => MusicMuted ? 0 : ModifiedMasterVolume * MusicVolume;

    public float ModifiedSoundVolume => SoundMuted ? 0 : ModifiedMasterVolume * SoundVolume;

    public void PlayMusic<T>(T audioFile) where T : MusicFile
    {
        if (!musicChanels.TryGetValue(audioFile, out var chanel))
        {
            var node = Node.AddChild(new Node("audioFile"));
            // The source must be on the node before Init, which looks it up there.
            node.Add(new AudioSource());
            musicChanels[audioFile] = chanel = node.Add(new MusicChanel());
        }

        var source = chanel.Node.Get<AudioSource>();
        source.Clip = audioFile.GetRandomClip();
        source.Volume = 1;
        source.Loop = audioFile.audioLoop;
        source.Pitch = audioFile.audioPitch;
        // Init sets the volume to the modified master volume, and Play then draws the clip that is
        // heard, so both must follow the set-up of the source.
        chanel.Init();
        chanel.Play(audioFile);
    }

    public void StopMusic<T>(T audioFile) where T : MusicFile
    {
        if (musicChanels.TryGetValue(audioFile, out var chanel))
            chanel.Stop();
        else
            Log.Warning("Audio file not found in AudioManager's musicChanels dictionary.");
    }

    /// <summary>Toggles the music's flag, which is also what the event carries.</summary>
    public void ChangeMuted()
    {
        MusicMuted = !MusicMuted;
        MutedListeners.Value?.Invoke(MusicMuted);
        SaveVolumeSettings();
    }

    public void LoadVolumeSettings()
    {
        if (!AudioSettings.Instance.SaveVolumeToPlayerPrefs)
            return;

        // Without a stored value a volume starts at 1, which is full.
        MasterVolume = Preferences.GetFloat(AudioSettings.MasterVolumeKey, 1);
        MusicVolume = Preferences.GetFloat(AudioSettings.MusicVolumeKey, 1);
        SoundVolume = Preferences.GetFloat(AudioSettings.SoundVolumeKey, 1);
        MasterMuted = Preferences.GetInt(AudioSettings.MasterMutedKey) != 0;
        MusicMuted = Preferences.GetInt(AudioSettings.MusicMutedKey) != 0;
        SoundMuted = Preferences.GetInt(AudioSettings.SoundMutedKey) != 0;
    }

    public void SaveVolumeSettings()
    {
        if (!AudioSettings.Instance.SaveVolumeToPlayerPrefs)
            return;

        Preferences.SetFloat(AudioSettings.MasterVolumeKey, MasterVolume);
        Preferences.SetFloat(AudioSettings.MusicVolumeKey, MusicVolume);
        Preferences.SetFloat(AudioSettings.SoundVolumeKey, SoundVolume);
        Preferences.SetInt(AudioSettings.MasterMutedKey, MasterMuted ? 1 : 0);
        Preferences.SetInt(AudioSettings.MusicMutedKey, MusicMuted ? 1 : 0);
        Preferences.SetInt(AudioSettings.SoundMutedKey, SoundMuted ? 1 : 0);
        // Written once, after all six values have been set.
        Preferences.Save();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LoadVolumeSettings();
    }

    /// <summary>
    /// The volumes are plain fields, so changing one stores nothing by itself; this saves what was
    /// changed since the last save.
    /// </summary>
    protected override void OnDestroy() => SaveVolumeSettings();
}
