using Database.DataModels;
using Domain.DataModels;

namespace Domain;

/// <summary>
/// Holds the player's progress for the whole run. The authored models are a new player's; every load replaces
/// them, so never keep one: ask again.
/// </summary>
public sealed partial class DataManager : PersistentSingleton<DataManager>
{
    public const string MusicVolumeKey = "musicVolume";
    public const string SfxVolumeKey = "sfxVolume";
    public const string VibrationKey = "Vibration";

    public required LevelModel levelModel;
    public MoneyModel moneyModel = new();
    public DiamondModel diamondModel = new();
    public ExperienceModel experienceModel = new();
    public TutorialModel tutorialModel = new();
    public SoundModel soundModel = new();
    public float musicVolume;
    public float sfxVolume;
    public int vibrationTrigger = 1;
    public bool vibrationTriggerIsActive = true;
    public List<SlotData> slotData = [];

    /// <summary>A level has been unlocked and the map has not shown it yet.</summary>
    public bool isAnimationPlaying;

    public LevelModel Level => levelModel;

    public MoneyModel Money => moneyModel;

    public DiamondModel DiamondModel => diamondModel;

    public ExperienceModel Experience => experienceModel;

    public TutorialModel Tutorial => tutorialModel;

    public SoundModel SoundModel => soundModel;

    public float VolumeGetter() => Preferences.GetFloat(MusicVolumeKey, 1);

    public void VolumeSetter(float value) => Preferences.SetFloat(MusicVolumeKey, musicVolume = value);

    public float SfxVolumeGetter() => Preferences.GetFloat(SfxVolumeKey, 1);

    public void SfxVolumeSetter(float value) => Preferences.SetFloat(SfxVolumeKey, sfxVolume = value);

    public bool VibrationTriggerGetter()
    {
        bool isOn = Preferences.GetInt(VibrationKey, 1) == 1;
        Log.Info((Preferences.Has(VibrationKey) ? "" : "Haskey Not found. ") + "Getter: " + isOn);
        return isOn;
    }

    public void VibrationTriggerSetter(int mode)
    {
        Preferences.SetInt(VibrationKey, mode);
        Log.Info("Setter: " + mode);
    }
}
