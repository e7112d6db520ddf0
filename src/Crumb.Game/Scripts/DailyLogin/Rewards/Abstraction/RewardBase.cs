namespace DailyLogin.Rewards.Abstraction;

/// <summary>Something that a task list or the wheel pays.</summary>
public abstract class RewardBase : DataAsset
{
    public string rewardName = "";
    public Sprite? rewardIcon;
    public required int amount;

    /// <param name="updateCanvas">Refresh the counters on screen too.</param>
    public abstract void ApplyReward(bool updateCanvas);
}
