namespace DailyLogin.Achievements.Conditions;

/// <summary>Coins spent.</summary>
public sealed class SpendMoneyCondition() : SumCondition("_Score")
{
    public void DecreaseAmount(float amount) => Add(amount);
}
