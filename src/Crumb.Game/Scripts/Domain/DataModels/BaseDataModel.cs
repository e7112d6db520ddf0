namespace Domain.DataModels;

/// <summary>A piece of the player's progress. Its public fields are its record in the save file.</summary>
public abstract class BaseDataModel
{
    public string DataKey => "DK_" + GetType().Name;

    protected void Save() => DataManager.Required.SaveModel(this);
}
