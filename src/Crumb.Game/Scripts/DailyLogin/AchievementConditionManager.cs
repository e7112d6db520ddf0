namespace DailyLogin;

/// <summary>Marks the task system's node in a scene. The conditions themselves are assets and outlive it.</summary>
public sealed class AchievementConditionManager : SingletonBase<AchievementConditionManager>;
