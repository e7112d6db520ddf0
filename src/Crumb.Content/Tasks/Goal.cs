/*
 * Describes a task once and turns it into either a daily or a level task. Each factory pairs the
 * words and icon with a function that builds the condition later, because the condition carries
 * the name of the list it belongs to. TaskLists picks the goals, then calls ForDay or ForLevel
 * with a name such as "Day3", which runs that function and wraps the result in a task.
 */
using System.Globalization;
using DailyLogin.Achievements;
using DailyLogin.Achievements.Conditions;
using DailyLogin.Achievements.Examples;

namespace Crumb.Content;

/// <summary>A task as it is authored: its words, its icon, and how to make its condition under a list's name.</summary>
internal sealed record Goal(string Words, string Icon, Func<string, AchievementCondition> Condition)
{
    public static Goal Merge(int times) =>
        new($"Merge {times} times", "merge", name => new MergeCondition { Name = name, requiredMergeCount = times });

    public static Goal Serve(int guests) =>
        new($"Serve {guests} guests", "serve", name => new ServiceItemCondition { Name = name, requiredServiceCount = guests });

    /// <summary>
    /// Figure groups the thousands, so Earn(1200) reads "Earn 1,200 coins from guests", while the
    /// condition gets the plain 1200.
    /// </summary>
    public static Goal Earn(int coins) => new(
        $"Earn {Figure(coins)} coins from guests",
        "earn",
        name => new ScoreCondition { Name = name, requiredScore = coins });

    public static Goal SpendCoins(int coins) => new(
        $"Spend {Figure(coins)} coins",
        "spend-coins",
        name => new SpendMoneyCondition { Name = name, requiredScore = coins });

    public static Goal SpendDiamonds(int count) => new(
        $"Spend {count} diamonds",
        "spend-diamonds",
        name => new SpendDiamondCondition { Name = name, requiredScore = count });

    /// <summary>
    /// The switch binds tighter than the plus, so it picks only the ending: 1 gives "once", 2 gives
    /// "twice" and 3 gives "3 times".
    /// </summary>
    public static Goal Spin(int times) => new(
        "Spin the wheel " + times switch { 1 => "once", 2 => "twice", _ => $"{times} times" },
        "spin",
        name => new SpinCondition { Name = name, requiredSpinCount = times });

    public static Goal Discover(int dessert) =>
        new($"Discover dessert {dessert}", "unlock", name => new UnlockItemCondition { Name = name, requiredItem = dessert });

    /// <summary>The same in every culture, since a task's words are also a stored key.</summary>
    public static string Figure(int number) => number.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Each call runs Condition anew, so two lists that share a goal never share a condition
    /// object.
    /// </summary>
    public AchievementTask ForDay(string list) => new() { name = Words, taskIcon = Picture, conditions = [Condition(list)] };

    public LevelAchievementTask ForLevel(string list) =>
        new() { name = Words, taskIcon = Picture, conditions = [Condition(list)] };

    private Sprite Picture => Pictures.Get("tasks/" + Icon);
}
