using DailyLogin.Achievements;

namespace LevelTasks;

/// <summary>A task list for each level, in the map's order.</summary>
public sealed class LevelTaskSettings : Singletons.ScriptableObjectSingleton<LevelTaskSettings>
{
    public LevelAchievement[] achievements = [];
}
