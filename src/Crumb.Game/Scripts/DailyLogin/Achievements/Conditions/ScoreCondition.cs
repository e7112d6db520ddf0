/*
 * Passes each reported amount of coins to SumCondition, which adds it up.
 */
using DailyLogin.Achievements.Conditions;

namespace DailyLogin.Achievements.Examples;

/// <summary>Coins earned by serving.</summary>
public sealed class ScoreCondition() : SumCondition("_Score")
{
    public void IncreaseCoin(float amount) => Add(amount);
}
