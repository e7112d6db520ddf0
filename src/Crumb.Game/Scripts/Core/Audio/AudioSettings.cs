/*
 * Names the preference keys for AudioManager and holds the switch that lets it load and save them.
 */
using Core.Utilities.ScriptableObjects;

namespace Core.Managers.Audio;

public sealed class AudioSettings : ScriptableObjectSingleton<AudioSettings>
{
    /// <summary>
    /// Renaming a key orphans the value that players have already stored under it.
    /// </summary>
    public const string MasterVolumeKey = "PREFS_MasterVolume";
    public const string MusicVolumeKey = "PREFS_MusicVolume";
    public const string SoundVolumeKey = "PREFS_SoundVolume";
    public const string MasterMutedKey = "PREFS_MasterMuted";
    public const string MusicMutedKey = "PREFS_MusicMuted";
    public const string SoundMutedKey = "PREFS_SoundMuted";

    /// <summary>
    /// Off unless the asset turns it on.
    /// </summary>
    public bool saveVolumeToPlayerPrefs;

    public bool SaveVolumeToPlayerPrefs => saveVolumeToPlayerPrefs;
}
