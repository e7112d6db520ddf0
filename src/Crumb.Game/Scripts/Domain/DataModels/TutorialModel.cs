namespace Domain.DataModels;

public sealed class TutorialModel : BaseDataModel
{
    /// <summary>Free and reward gift boxes wait for this.</summary>
    public bool isCompleted;

    public void CompleteTutorials()
    {
        isCompleted = true;
        Save();
    }
}
