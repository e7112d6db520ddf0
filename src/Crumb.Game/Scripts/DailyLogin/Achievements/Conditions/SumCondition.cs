/*
 * Adds reported amounts to a stored total and is satisfied once that total reaches the required
 * score.
 */
namespace DailyLogin.Achievements.Conditions;

/// <summary>A condition on the total of the amounts reported.</summary>
public abstract class SumCondition(string keySuffix) : AchievementCondition
{
    public required float requiredScore;
    public float currentScore;

    public override float Progress => currentScore;

    public override bool IsSatisfied() => currentScore >= requiredScore;

    public override void LoadSavedData() => currentScore = Preferences.GetFloat(DataKey + keySuffix);

    public override void SaveAllData() => Preferences.SetFloat(DataKey + keySuffix, currentScore);

    protected override void ResetValue() => currentScore = 0;

    protected void Add(float amount)
    {
        // Raised before UpdateValue, so Progress and IsSatisfied already include this amount: 90
        // of 100 plus 10 is satisfied.
        currentScore += amount;
        UpdateValue();
    }
}
