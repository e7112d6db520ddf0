/*
 * Lets a Bot play whole cafés in large time steps, to show that the game can be finished and at
 * what pace. PlayAllCafes is the common route through five cafés, run once with extras and once
 * without. The other tests look at single stretches: the daily lists, and the hardest start in
 * café 5. Times come from the game's calendar, not from the real clock.
 */
using DailyLogin;
using DailyLogin.Achievements;
using DailyLogin.Achievements.Conditions;
using LevelTasks;
using Xunit.Abstractions;

namespace Crumb.Tests;

public sealed class PlaythroughTests(ITestOutputHelper output)
{
    [Fact]
    public void ANewPlayerReachesTheTeaserUsingAllThatTheGameOffers()
    {
        using var game = new TestGame { Step = 0.1f }.Boot();
        var bot = new Bot(game) { TakesExtras = true };
        PlayAllCafes(game, bot);

        // The required deeds come first and the bot's own second; further deeds are allowed.
        Assert.Superset(
            new HashSet<string>
            {
                "store for coins", "store for diamonds", "store for an ad", "Package", "PackageShop", "PackageAds",
                "spin for an ad", "spin for diamonds", "daily tasks", "level tasks",
            },
            bot.Deeds.Keys.ToHashSet());
    }

    [Fact]
    public void APlayerWhoTakesNoExtrasGetsThereTooAndNeverWaitsLong()
    {
        using var game = new TestGame { Step = 0.05f }.Boot();
        PlayAllCafes(game, new Bot(game));
        Assert.Empty(LevelTaskSettings.Instance.achievements[..5].SelectMany(LeftUndone));
    }

    [Fact]
    public void EveryDailyListFitsIntoTheShortestCafe()
    {
        for (int day = 0; day < 7; day++)
        {
            using var game = new TestGame { Step = 0.1f }.Boot();
            // The value is dropped: the read is there for its effect, and must come before the
            // calendar moves. A move of 3 days must then give Day4.
            _ = DailyLoginManager.CurrentAchievement;
            game.Calendar.Now += TimeSpan.FromDays(day);
            new Bot(game).PlayUntil(() => Sight.IsInCafe && Sight.Newest.level == ItemBase.ChainLength, minutes: 30);

            Assert.Equal($"Day{day + 1}", DailyLoginManager.CurrentAchievement!.name);
            Assert.Empty(LeftUndone(DailyLoginManager.CurrentAchievement));
        }
    }

    [Fact]
    public void APlayerWithNothingLeftAndFourGuestsWaitingStillFinishesTheDearestCafe()
    {
        // The worst case in one place: no coins, and every order below asks for the best dessert
        // unlocked so far.
        using var game = TestGame.InLevel(5, coins: 0, unlocked: 5);
        game.Data.Tutorial.CompleteTutorials();
        for (int table = 0; table < 4; table++)
            game.Seat(table, order: 5);

        game.Step = 0.1f;
        var (bot, start) = (new Bot(game), game.Calendar.Now);
        bot.PlayUntil(() => game.Dessert(ItemBase.ChainLength).isUnlocked, minutes: 30);
        output.WriteLine($"{(game.Calendar.Now - start).TotalMinutes:0.0} minutes, longest wait {bot.LongestWait:0} s");
    }

    /// <summary>Spins and diamonds aside: a player can do those whenever they like.</summary>
    private static IEnumerable<string> LeftUndone(AchievementBase list) => list.Tasks
        .Where(task => !task.IsCompleted && task.conditions is not [SpinCondition or SpendDiamondCondition])
        .Select(task => $"{list.name}: {task.name}");

    private void PlayAllCafes(TestGame game, Bot bot)
    {
        var start = game.Calendar.Now;
        bot.PlayUntil(() => game.Lesson?.TutorialStageName == "Buy back", minutes: 2);
        // Restarts in the middle of the tutorials, and below in the middle of each café, so the
        // whole route also depends on what is saved.
        game.Restart();
        for (int cafe = 1; cafe <= 5; cafe++)
        {
            // Café 1 is interrupted at level 5 and café 5 at level 17, well before the end is
            // awaited below.
            bot.PlayUntil(() => Sight.IsInCafe && Sight.Newest.level >= 3 * cafe + 2, minutes: 30);
            Assert.Equal(cafe, game.Data.Level.levelIndex);
            game.Restart();
            bot.PlayUntil(() => Scenes.Active?.Name == "Home" && game.Data.Level.levelIndex > cafe, minutes: 30);

            double minutes = (game.Calendar.Now - start).TotalMinutes;
            output.WriteLine($"Café {cafe}: {minutes:0.0} minutes, longest wait {bot.LongestWait:0} s, {game.Coins:0} coins");
            // The wait is set back to 0 after each café, so the limit holds for each one. The
            // figures of café 1 include the tutorials.
            Assert.InRange(bot.LongestWait, 0, 15);
            (start, bot.LongestWait) = (game.Calendar.Now, 0);
        }

        Assert.True(Sight.CanReach(game.Node("Teaser/Done")));
        output.WriteLine(string.Join(", ", bot.Deeds));
    }
}
