namespace Domain.DataModels;

/// <summary>A piece of the player's progress. Its public fields are its record in the save file.</summary>
public abstract class BaseDataModel : ICheckedRecord
{
    public string DataKey => "DK_" + GetType().Name;

    /// <summary>False for a record that reads well but that no play could have left; reading it fails.</summary>
    public virtual bool IsUsable => true;

    protected void Save() => DataManager.Required.SaveModel(this);
}
