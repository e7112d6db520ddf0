using Domain.DataModels;

/// <summary>Saved with the rest, but the volumes that are heard come from the preferences.</summary>
public sealed class SoundModel : BaseDataModel
{
    public float soundValue;
    public float musicValue;

    public float SoundValue => soundValue;

    public float MusicValue => musicValue;

    public void ChangeSound(float volume)
    {
        soundValue = volume;
        Save();
    }

    public void ChangeMusic(float volume)
    {
        musicValue = volume;
        Save();
    }
}
