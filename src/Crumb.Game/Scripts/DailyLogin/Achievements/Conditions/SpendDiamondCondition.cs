namespace DailyLogin.Achievements.Conditions;

/// <summary>Diamonds spent.</summary>
public sealed class SpendDiamondCondition() : SpendCondition("_Diamond");
