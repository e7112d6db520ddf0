using DailyLogin.Rewards;
using DailyLogin.Rewards.Abstraction;
using Tolvane.PickerWheelUI;

namespace Crumb.Content;

/// <summary>The wheel's eight pieces, and what each pays on each of the seven map levels.</summary>
public static class WheelPrizes
{
    // A spin pays back less than half of its diamonds on average, so spinning never breeds them.
    private static readonly Prize[] Clockwise =
    [
        new("coins-chest", Chance: 4, [1000, 1500, 2500, 4000, 6000, 8000, 10000]),
        new("coins-few", Chance: 20, [50, 100, 150, 250, 400, 500, 600]),
        new("diamonds-few", Chance: 14, [3, 3, 4, 4, 5, 5, 5]),
        new("coins-stack", Chance: 16, [150, 250, 400, 700, 1000, 1300, 1600]),
        new("diamonds-heap", Chance: 5, [15, 15, 20, 20, 25, 25, 25]),
        new("coins-few", Chance: 18, [80, 150, 250, 400, 600, 800, 1000]),
        new("coins-sack", Chance: 9, [400, 600, 1000, 1600, 2500, 3200, 4000]),
        new("coins-stack", Chance: 14, [200, 350, 550, 900, 1400, 1800, 2200]),
    ];

    /// <summary>How many map levels every piece has an amount for.</summary>
    public static int LevelsCovered => Clockwise.Min(prize => prize.Amounts.Length);

    public static WheelPiece[] Pieces() =>
    [
        .. Clockwise.Select(prize => new WheelPiece
        {
            Icon = prize.Icon,
            Label = prize.IsDiamonds ? "diamonds" : "coins",
            Chance = prize.Chance,
        }),
    ];

    public static SpinSettings Settings() => new()
    {
        Name = nameof(SpinSettings),
        levelRewards =
        [
            .. Cafe.All.Select(cafe => new LevelReward
            {
                levelName = cafe.Title,
                rewards = [.. Clockwise.Select(prize => prize.RewardOn(cafe.Level))],
            }),
        ],
    };

    private sealed record Prize(string Picture, float Chance, int[] Amounts)
    {
        public Sprite Icon => Pictures.Get("prizes/" + Picture);

        public bool IsDiamonds => Picture.StartsWith("diamonds", StringComparison.Ordinal);

        public RewardBase RewardOn(int level) =>
            IsDiamonds ? new DiamondReward { amount = Amounts[level - 1] } : new CoinReward { amount = Amounts[level - 1] };
    }
}
