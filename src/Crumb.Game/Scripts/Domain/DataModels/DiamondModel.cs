using DailyLogin;
using UI.Game;
using UI.Main;

namespace Domain.DataModels;

/// <summary>The player's diamonds. Adding saves at once; spending waits for the next save.</summary>
public sealed class DiamondModel : BaseDataModel
{
    public float diamond;
    public float addedDiamond;

    public float Diamond => diamond;

    // Spending never goes below nothing.
    public override bool IsUsable => diamond >= 0;

    public void AddDiamond(float amount, bool updateCanvas)
    {
        diamond += amount;
        if (updateCanvas)
            UpdateCanvas();
        Save();
    }

    /// <returns>False, with nothing changed, when the player can't pay.</returns>
    public bool SpendDiamond(float amount)
    {
        if (diamond < amount)
            return false;

        TaskReports.DiamondsSpent(amount);
        diamond -= amount;
        SaveFile.MarkDirty();
        UpdateCanvas();
        return true;
    }

    /// <summary>Refreshes the screen that shows the counters.</summary>
    public void UpdateCanvas() =>
        (GameCanvas.Current ?? (CanvasBase?)CanvasManager.Instance?.GetCanvas<MainCanvas>())?.UpdateCanvas();
}
