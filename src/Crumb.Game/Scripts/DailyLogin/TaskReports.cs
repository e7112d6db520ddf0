using DailyLogin.Achievements;
using DailyLogin.Achievements.Conditions;
using DailyLogin.Achievements.Examples;

namespace DailyLogin;

/// <summary>How play tells the current task lists what has happened.</summary>
public static class TaskReports
{
    public static void CoinsEarned(float amount) => Report<ScoreCondition>(condition => condition.IncreaseCoin(amount));

    public static void CoinsSpent(float amount) => Report<SpendMoneyCondition>(condition => condition.DecreaseAmount(amount));

    public static void DiamondsSpent(float amount) =>
        Report<SpendDiamondCondition>(condition => condition.DecreaseAmount(amount));

    public static void WheelSpun() => Report<SpinCondition>(condition => condition.UpdateValue());

    private static void Report<T>(Action<T> update) where T : AchievementCondition
    {
        DailyLoginManager.CurrentAchievement?.UpdateCondition(update);
        DailyLoginManager.CurrentLevelAchievement?.UpdateCondition(update);
    }
}
