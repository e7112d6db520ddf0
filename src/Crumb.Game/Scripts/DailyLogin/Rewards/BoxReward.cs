using DailyLogin.Rewards.Abstraction;
using Items.ItemHolders;

namespace DailyLogin.Rewards;

/// <summary>Gift boxes for the board. Where there is no board, there is no gift.</summary>
public sealed class BoxReward : RewardBase
{
    public override void ApplyReward(bool updateCanvas)
    {
        for (int i = 0; i < amount; i++)
            ItemHolder.Instance?.AddRewardPackage();
    }
}
