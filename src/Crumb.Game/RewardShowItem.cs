using DailyLogin.Rewards.Abstraction;

/// <summary>One row of the reward list. It lasts only as long as the list is open.</summary>
public sealed class RewardShowItem : Component
{
    public required Image rewardIcon;
    public required Label rewardDescription;

    public void Initialize(RewardBase reward)
    {
        rewardIcon.Sprite = reward.rewardIcon;
        rewardDescription.Text = reward.rewardName;
    }

    protected override void OnDisable() => Node.Destroy();
}
