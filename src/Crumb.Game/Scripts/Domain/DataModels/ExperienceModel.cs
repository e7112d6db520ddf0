using Domain.DataModels;

/// <summary>Progress through the current level, from 0 to 1.</summary>
public sealed class ExperienceModel : BaseDataModel
{
    public float experience;

    public float Experience => experience;

    public void AddExpperience(float amount) => experience += amount;

    public void ResetExperience()
    {
        experience = 0;
        DataManager.Required.SaveAllData();
        DataManager.Required.LoadAllData();
    }
}
