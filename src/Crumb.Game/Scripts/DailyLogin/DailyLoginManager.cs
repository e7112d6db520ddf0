using System.Globalization;
using Core.Utilities.Extensions;
using DailyLogin.Achievements;
using LevelTasks;

namespace DailyLogin;

/// <summary>Knows which task lists are current, claims them, and records the days on which a daily one was claimed.</summary>
public static class DailyLoginManager
{
    public const string PrefsStartDate = "DailyLoginStartDate";
    public const string PrefsDailyLoginCount = "DailyLoginCount";
    public const string PrefsLastDailyLoginDate = "LastDailyLoginDate";
    public const string PrefsDailyLoginEnabled = "DailyLoginEnabled";

    private const string DateFormat = "yyyy-MM-ddTHH:mm:ss.fffffffK";

    private static readonly PerRun<State> Loaded = new(() => new State());

    public static Signal<bool> OnUIToggle => Loaded.Value.OnUIToggle;

    public static DailyLoginSettings Settings => DailyLoginSettings.Instance;

    public static LevelTaskSettings LevelTasks => LevelTaskSettings.Instance;

    public static Achievement[] Achievements => Settings.achievementDays;

    /// <summary>Whole days since the tasks were first used.</summary>
    public static int TotalDays => (Clock.Now.Date - StartDate.Date).Days;

    public static int CycleDay => TotalDays % Settings.cycleDays;

    public static Achievement? CurrentAchievement => Achievements.ElementAtOrDefault(CycleDay);

    /// <summary>The list of the last unlocked level, even while an earlier one is replayed.</summary>
    public static LevelAchievement? CurrentLevelAchievement =>
        LevelTasks.achievements.ElementAtOrDefault(DataManager.Required.Level.LastUnlockedLevel().levelIndex - 1);

    public static int DailyLoginCount
    {
        get => Preferences.GetInt(PrefsDailyLoginCount);
        set => Preferences.SetInt(PrefsDailyLoginCount, value);
    }

    public static bool IsTodayRewardObtained => Clock.Now <= LastLogin;

    public static AchievementBase? Current(bool isLevelTask) => isLevelTask ? CurrentLevelAchievement : CurrentAchievement;

    /// <summary>It is for the caller to check that the list is complete.</summary>
    public static void CollectReward(bool isLevelTask)
    {
        if (Current(isLevelTask)?.CollectReward() == true && !isLevelTask)
            CheckDailyLogin();
    }

    /// <summary>Counts today as a claim day, unless it is one already.</summary>
    public static void CheckDailyLogin()
    {
        if (LastLogin.Date >= Clock.Now.Date)
            return;

        SetLastLogin(Clock.Now);
        DailyLoginCount++;
        Preferences.Save();
    }

    public static TimeSpan GetRemainingTimeForNextDay()
    {
        var now = Clock.Now;
        return now.Date.Plus(TimeSpan.FromDays(1)) - now;
    }

    public static void Enable() => StoredFlag.Set(PrefsDailyLoginEnabled, true);

    public static void ToggleUI(bool doShow) => OnUIToggle.Invoke(doShow);

    public static void DebugSetAvaliableNextAchievement() => SetLastLogin(LastLogin.Date.AddDays(-1));

    public static void SaveDateTime(string key, DateTime dateTime) =>
        Preferences.SetString(key, dateTime.ToString(DateFormat, CultureInfo.InvariantCulture));

    /// <summary>A text that can't be read counts as absent.</summary>
    public static DateTime LoadDateTime(string key, DateTime defaultValue) => ReadDate(key) ?? defaultValue;

    // Both lie in the past, unless the clock was ahead when they were stored or has been set back since. They are put
    // right when they are read, and again each time they are asked for.
    private static DateTime StartDate => Loaded.Value._startDateTime.NoLaterThanNow(SetStart);

    private static DateTime LastLogin => Loaded.Value._lastDailyLoginDate.NoLaterThanNow(SetLastLogin);

    private static DateTime? ReadDate(string key) =>
        DateTime.TryParse(Preferences.GetString(key), CultureInfo.InvariantCulture, out var date) ? date : null;

    // The first day starts at its midnight, however late in it the tasks were first used.
    private static void SetStart(DateTime moment) => SaveDateTime(PrefsStartDate, Loaded.Value._startDateTime = moment.Date);

    private static void SetLastLogin(DateTime date) =>
        SaveDateTime(PrefsLastDailyLoginDate, Loaded.Value._lastDailyLoginDate = date);

    private sealed class State
    {
        public DateTime _startDateTime;
        public DateTime _lastDailyLoginDate;

        public State()
        {
            if (ReadDate(PrefsStartDate) is null)
                SaveDateTime(PrefsStartDate, Clock.Now.Date);
            _startDateTime = LoadDateTime(PrefsStartDate, Clock.Now)
                .NoLaterThanNow(moment => SaveDateTime(PrefsStartDate, moment.Date));
            _lastDailyLoginDate = LoadDateTime(PrefsLastDailyLoginDate, Clock.Now.Plus(TimeSpan.FromHours(-24)))
                .NoLaterThanNow(date => SaveDateTime(PrefsLastDailyLoginDate, date));
        }

        public Signal<bool> OnUIToggle { get; } = new();
    }
}
