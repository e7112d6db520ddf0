namespace DailyLogin.Achievements;

/// <summary>A task of a daily list.</summary>
public sealed class AchievementTask() : AchievementTaskBase("DailyAchievementTask_");
