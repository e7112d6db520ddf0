using DailyLogin.Rewards.Abstraction;

namespace DailyLogin.Rewards;

/// <summary>Coins that are a gift, so no task counts them as earnings.</summary>
public sealed class CoinReward : RewardBase
{
    public override void ApplyReward(bool updateCanvas)
    {
        DataManager.Required.Money.AddMoney(amount, updateCanvas, actAchievement: false);
        Log.Info("Coin rewards applied " + amount);
    }
}
