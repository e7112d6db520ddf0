/*
 * Implements loading, saving, counting and resetting once for conditions on a whole number, while
 * each subclass supplies the target and the field that holds the count.
 */
namespace DailyLogin.Achievements.Conditions;

/// <summary>A condition on a whole number, which each report raises by one.</summary>
public abstract class CountCondition(string keySuffix) : AchievementCondition
{
    protected abstract int Required { get; }

    /// <summary>
    /// Returned by reference, so Current++ and the assignments here write the subclass's own field.
    /// </summary>
    protected abstract ref int Current { get; }

    public override float Progress => Current;

    public override bool IsSatisfied() => Current >= Required;

    public override void LoadSavedData() => Current = Preferences.GetInt(DataKey + keySuffix);

    public override void SaveAllData() => Preferences.SetInt(DataKey + keySuffix, Current);

    protected override void CountReport() => Current++;

    protected override void ResetValue() => Current = 0;
}
