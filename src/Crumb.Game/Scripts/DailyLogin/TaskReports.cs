/*
 * Turns events of play into updates of one type of condition each. Every public method names its
 * condition type and what to do with it, and Report offers that update to today's list and the
 * level's. Merges, servings and unlocks first pass a tutorial check; coins, diamonds and spins
 * don't.
 */
using DailyLogin.Achievements;
using DailyLogin.Achievements.Conditions;
using DailyLogin.Achievements.Examples;
using QUILLMARK.TUTORIAL_SYSTEM;

namespace DailyLogin;

/// <summary>How play tells the current task lists what has happened.</summary>
public static class TaskReports
{
    public static void CoinsEarned(float amount) => Report<ScoreCondition>(condition => condition.IncreaseCoin(amount));

    public static void CoinsSpent(float amount) => Report<SpendMoneyCondition>(condition => condition.DecreaseAmount(amount));

    public static void DiamondsSpent(float amount) =>
        Report<SpendDiamondCondition>(condition => condition.DecreaseAmount(amount));

    public static void WheelSpun() => Report<SpinCondition>(condition => condition.UpdateValue());

    public static void Merged() => ReportAfterTutorials<MergeCondition>(condition => condition.UpdateValue());

    public static void Served() => ReportAfterTutorials<ServiceItemCondition>(condition => condition.UpdateValue());

    /// <param name="level">The place in its chain of a dessert made for the first time.</param>
    public static void Unlocked(int level) =>
        ReportAfterTutorials<UnlockItemCondition>(condition => condition.ItemUnlocked(level));

    private static void ReportAfterTutorials<T>(Action<T> update) where T : AchievementCondition
    {
        // A report made while the gate is closed is dropped, not kept for later.
        if (TutorialGate.IsOpen)
            Report(update);
    }

    private static void Report<T>(Action<T> update) where T : AchievementCondition
    {
        // The lists are looked up at each report, so a new day or level takes effect at once.
        // Either may be absent, and the other is still told.
        DailyLoginManager.CurrentAchievement?.UpdateCondition(update);
        DailyLoginManager.CurrentLevelAchievement?.UpdateCondition(update);
    }
}
