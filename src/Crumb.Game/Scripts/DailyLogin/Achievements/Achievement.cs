namespace DailyLogin.Achievements;

/// <summary>The task list of one day of the cycle.</summary>
public sealed class Achievement() : AchievementBase("Achievement_")
{
    public required AchievementTask[] tasks;

    public override AchievementTaskBase[] Tasks => tasks;
}
