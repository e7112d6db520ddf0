using DailyLogin;
using UI.Game;

namespace Domain.DataModels;

/// <summary>The player's coins. Adding saves at once; spending waits for the next save.</summary>
public sealed class MoneyModel : BaseDataModel
{
    public float money;

    /// <summary>The last level's reward, which the home screen counts up by.</summary>
    public float addedMoney;

    public float Money => money;

    // Spending never goes below nothing.
    public override bool IsUsable => money >= 0;

    /// <param name="actAchievement">The coins count towards the tasks that ask for earnings.</param>
    public void AddMoney(float amount, bool updateCanvas, bool actAchievement)
    {
        if (actAchievement)
            TaskReports.CoinsEarned(amount);
        money += amount;
        if (updateCanvas)
            GameCanvas.Current?.UpdateCanvas();
        if (ChefManager.Instance is { } chef && chef.GetState() == ChefManager.Afraid)
            chef.FearEnd();
        Save();
    }

    public void AddMoney<T>(float amount, bool updateCanvas) where T : CanvasBase
    {
        CanvasManager.Instance?.UpdateCanvas<T>();
        money += amount;
        Save();
    }

    /// <returns>False, with nothing changed, when the player can't pay.</returns>
    public bool SpendMoney(float amount)
    {
        if (money < amount)
            return false;

        TaskReports.CoinsSpent(amount);
        money -= amount;
        SaveFile.MarkDirty();
        if (money < ChefManager.NearlyBroke)
            ChefManager.Instance?.Frighten();
        GameCanvas.Current?.UpdateCanvas();
        return true;
    }
}
