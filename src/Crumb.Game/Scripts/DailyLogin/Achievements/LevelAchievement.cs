namespace DailyLogin.Achievements;

/// <summary>The task list of one level of the map.</summary>
public sealed class LevelAchievement() : AchievementBase("LevelAchievement_")
{
    public required LevelAchievementTask[] tasks;

    public override AchievementTaskBase[] Tasks => tasks;
}
