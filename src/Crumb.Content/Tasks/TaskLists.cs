using DailyLogin;
using DailyLogin.Achievements;
using DailyLogin.Rewards;
using DailyLogin.Rewards.Abstraction;
using LevelTasks;
using static Crumb.Content.Goal;

namespace Crumb.Content;

/// <summary>
/// The daily and level task lists. Progress is stored under names, so a list asks for each kind of thing once at most,
/// and no two daily tasks, or two level tasks, read the same.
/// </summary>
public static class TaskLists
{
    // A dessert is discovered only once, so a list that is played in cafés already finished must not ask for one.
    // That goes for every daily list, and for the levels that have no café of their own. No box lands in a finished
    // café either, so boxes are never a whole prize. The daily numbers fit the first café, which is the shortest.

    public static DailyLoginSettings Daily() => new()
    {
        Name = nameof(DailyLoginSettings),
        achievementDays =
        [
            Day(1, "prizes/coins-few", [Coins(300), Diamonds(3)], Merge(20), Serve(8), SpendCoins(150)),
            Day(2, "ui/gift-box", [Coins(400), Boxes(2)], Serve(12), Earn(800), Spin(1)),
            Day(3, "prizes/diamonds-few", [Diamonds(10)], Merge(50), Serve(10), SpendCoins(600), SpendDiamonds(5)),
            Day(4, "ui/gift-box", [Coins(700), Boxes(3)], Merge(70), Serve(15), Earn(1000), SpendCoins(800)),
            Day(5, "prizes/coins-sack", [Coins(1000), Diamonds(5)], Merge(80), Serve(16), SpendCoins(1000), Spin(2)),
            Day(6, "prizes/diamonds-heap", [Diamonds(15)], Merge(90), Earn(1200), SpendCoins(1200), SpendDiamonds(10)),
            Day(7, "prizes/coins-chest", [Coins(1500), Boxes(4), Diamonds(10)], Merge(100), Serve(20), Earn(1500), Spin(3)),
        ],
    };

    public static LevelTaskSettings Levels() => new()
    {
        Name = nameof(LevelTaskSettings),
        achievements =
        [
            Level(1, "prizes/coins-stack", [Coins(500), Diamonds(5)], Discover(10), Merge(40), Serve(12)),
            Level(2, "prizes/coins-stack", [Coins(1000), Diamonds(5)], Discover(12), Earn(2000), SpendCoins(2500), Spin(1)),
            Level(3, "prizes/coins-sack", [Coins(2000), Diamonds(10)], Discover(13), Merge(100), Serve(25), SpendDiamonds(5)),
            Level(4, "prizes/coins-sack", [Coins(4000), Diamonds(10)], Discover(14), Earn(10000), SpendCoins(15000), Spin(2)),
            Level(5, "prizes/coins-chest", [Coins(8000), Diamonds(15)], Discover(15), Merge(120), Serve(30), SpendDiamonds(10)),
            Level(6, "prizes/coins-chest", [Coins(10000), Diamonds(20)], Merge(140), Serve(35), Earn(20000), Spin(3)),
            Level(7, "prizes/diamonds-heap", [Coins(12000), Diamonds(30)], Merge(160), Serve(40), SpendCoins(30000)),
        ],
    };

    private static Achievement Day(int day, string icon, RewardBase[] rewards, params Goal[] goals) => new()
    {
        name = $"Day{day}",
        achievementIcon = Pictures.Get(icon),
        rewards = rewards,
        tasks = [.. goals.Select(goal => goal.ForDay($"Day{day}"))],
    };

    private static LevelAchievement Level(int level, string icon, RewardBase[] rewards, params Goal[] goals) => new()
    {
        name = $"Level{level}",
        achievementIcon = Pictures.Get(icon),
        rewards = rewards,
        tasks = [.. goals.Select(goal => goal.ForLevel($"Level{level}"))],
    };

    private static CoinReward Coins(int amount) =>
        new() { amount = amount, rewardName = $"{Figure(amount)} coins", rewardIcon = Pictures.Get("ui/coin") };

    private static DiamondReward Diamonds(int amount) =>
        new() { amount = amount, rewardName = $"{amount} diamonds", rewardIcon = Pictures.Get("ui/diamond") };

    private static BoxReward Boxes(int amount) =>
        new() { amount = amount, rewardName = $"{amount} gift boxes", rewardIcon = Pictures.Get("ui/gift-box") };
}
