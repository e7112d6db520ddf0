using Domain.DataModels;
using Items.ItemHolders;
using UI.Game;

/// <summary>Progress through the current level, from 0 to 1.</summary>
public sealed class ExperienceModel : BaseDataModel
{
    public float experience;

    public float Experience => experience;

    public override bool IsUsable => experience >= 0;

    public void InitializeExperience()
    {
        if (ItemHolder.Instance is { } board)
            Show((float)board.NewestLevel / ItemBase.ChainLength);
    }

    public void AddExpperience(float amount) => Show(experience + amount);

    public void ResetExperience()
    {
        Show(0);
        DataManager.Required.SaveAllData();
        DataManager.Required.LoadAllData();
    }

    private void Show(float value)
    {
        // A merge's particle lands after the merge itself was saved.
        experience = value;
        SaveFile.MarkDirty();
        GameCanvas.Current?.UpdateCanvas();
    }
}
