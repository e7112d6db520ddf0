/*
 * Finishes task lists by real play on the board, not by direct reports: buying, merging, serving
 * and making desserts. The first test takes one daily list from its first merge to its claim, over
 * two restarts and a midnight. The others cover what counts as a discovery and how rewards with
 * boxes are paid with and without a board. ServeAnyGuest matches waiting orders to the pieces laid
 * on the board.
 */
using System.Globalization;
using DailyLogin;

namespace Crumb.Tests;

public class TaskPlayTests
{
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    public void AListFinishedByPlayIsPaidOnceAndStaysClaimedUntilMidnight(string culture)
    {
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        using var game = TestGame.InLevel(2, coins: 5000, unlocked: 3);
        // Each round buys two pieces, merges them from cell 0 onto cell 1 and throws the result
        // away, so the next round again finds both cells empty. Twenty rounds meet the merge goal,
        // and the purchases the spending goal.
        for (int i = 0; i < 20; i++)
        {
            game.Tap(game.BuyButton, times: 2);
            game.Wait(0.2f);
            game.Drag(game.Cell(0), game.Cell(1));
            game.Drag(game.Cell(1), game.TrashButton);
            game.Wait(0.5f);
        }

        // The restart makes the claim depend on saved merge and spending progress.
        game.Restart().EnterLevel(2);
        game.Lay(1, 2, 3, 4);
        for (int i = 0; i < 8; i++)
        {
            // Two finished tasks are not enough to open the panel; it may appear only after the
            // eighth serve.
            Assert.False(game.TaskPanel.IsLive);
            ServeAnyGuest(game);
        }

        game.Wait(0.2f);
        Assert.Equal(["+Merge 20 times", "+Serve 8 guests", "+Spend 150 coins"], game.TaskRows);
        // Worked out before the tap: 300 coins and 3 diamonds. The double tap must not pay them
        // twice.
        var paid = (game.Coins + 300, game.Diamonds + 3);
        game.Tap("Claim", times: 2);
        Assert.Equal(paid, (game.Coins, game.Diamonds));

        game.Restart().EnterLevel(2).OpenTasks();
        game.TapInTasks("DailyTab");
        // A direct claim after the restart must pay nothing, which shows that the claimed state
        // was saved.
        game.TaskPanel.ClaimReward();
        Assert.Equal(paid, (game.Coins, game.Diamonds));
        Assert.Equal((true, false), (game.TaskPanel.completeContainer.Active, game.TaskPanel.claimPopup.Active));

        game.Calendar.Now = game.Calendar.Now.Date.AddDays(1);
        // The panel is still open and gets just over a second to notice the new day.
        game.Wait(1.1f);
        Assert.Equal(("0/3", false), (game.TaskPanel.progressText.Text, game.TaskPanel.completeContainer.Active));
    }

    [Fact]
    public void OnlyAFirstMakingCountsAsADiscovery()
    {
        using var game = TestGame.InLevel(2, unlocked: 12);
        var discovery = DailyLoginManager.CurrentLevelAchievement!.tasks[0];
        // Items up to 12 are already unlocked, so making a 12 is nothing new, while 13 is the
        // first beyond them.
        game.Make(12);
        Assert.False(discovery.IsCompleted);
        game.Make(13);
        Assert.True(discovery.IsCompleted);
    }

    [Fact]
    public void BoxesLandOnTheBoardAndWithoutOneTheRestIsStillPaid()
    {
        using var game = TestGame.InLevel(2);
        game.Data.Tutorial.CompleteTutorials();
        // The second day's reward brings two boxes along with its coins.
        DailyLoginManager.Achievements[1].CollectReward();
        Assert.Equal((500, 2), (game.Coins, Scenes.FindAll<Package>().Count()));

        game.Load("Home");
        // No board exists at home, so boxes have nowhere to land, but the coins must still arrive:
        // 500 becomes 1200.
        DailyLoginManager.Achievements[3].CollectReward();
        Assert.Equal(1200, game.Coins);
    }

    private static void ServeAnyGuest(TestGame game)
    {
        // Gives the first cell holding the ordered level, or -1 if the table has no open order, no
        // piece matches or that piece is cooling down.
        int CellFor(int table) => game.Table(table).OpenOrder is { } order
            && Array.IndexOf(game.Board, order.level) is >= 0 and var cell && !game.Piece(cell).isCooldown ? cell : -1;

        int table = -1;
        // The condition also stores the table it found, so Serve acts on the one that ended the
        // wait. The fallback of -1 keeps "none" apart from table 0.
        game.WaitUntil(() => (table = Enumerable.Range(0, 4).FirstOrDefault(table => CellFor(table) >= 0, -1)) >= 0);
        game.Serve(CellFor(table), table);
    }
}
