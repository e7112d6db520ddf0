namespace DailyLogin.Achievements.Conditions;

/// <summary>Diamonds spent.</summary>
public sealed class SpendDiamondCondition() : SumCondition("_Diamond")
{
    public void DecreaseAmount(float amount) => Add(amount);
}
