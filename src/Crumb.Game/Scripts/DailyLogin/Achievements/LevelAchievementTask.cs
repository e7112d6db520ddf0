namespace DailyLogin.Achievements;

/// <summary>A task of a level's list.</summary>
public sealed class LevelAchievementTask() : AchievementTaskBase("LevelAchievementTask_");
