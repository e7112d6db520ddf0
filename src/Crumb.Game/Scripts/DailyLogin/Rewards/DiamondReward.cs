/*
 * Adds its amount to the player's diamonds, refreshing the counters if asked to.
 */
using DailyLogin.Rewards.Abstraction;

namespace DailyLogin.Rewards;

public sealed class DiamondReward : RewardBase
{
    public override void ApplyReward(bool updateCanvas)
    {
        DataManager.Required.DiamondModel.AddDiamond(amount, updateCanvas);
        Log.Info("Diamond rewards applied " + amount);
    }
}
