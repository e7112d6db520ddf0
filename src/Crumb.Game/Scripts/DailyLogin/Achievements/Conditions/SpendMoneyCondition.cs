namespace DailyLogin.Achievements.Conditions;

/// <summary>Coins spent.</summary>
public sealed class SpendMoneyCondition() : SpendCondition("_Score");
