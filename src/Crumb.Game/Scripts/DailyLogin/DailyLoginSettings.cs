using DailyLogin.Achievements;

namespace DailyLogin;

/// <summary>The repeating cycle of daily task lists.</summary>
public sealed class DailyLoginSettings : Singletons.ScriptableObjectSingleton<DailyLoginSettings>
{
    public int cycleDays = 7;
    public Achievement[] achievementDays = [];
}
