/*
 * Checks that panels which open unasked wait for one another. Each test reports enough tasks to
 * finish a list while another panel is due or open, then closes them in turn and checks which is
 * showing. A ModalWatch added beforehand runs along and records the worst overlap, which must be
 * one.
 */
using Core.UI;
using DailyLogin;
using Items.ItemHolders;
using UI.Game;

namespace Crumb.Tests;

/// <summary>Panels that come up by themselves take turns, and every one of them still pays.</summary>
public class PanelTurnTests
{
    [Fact]
    public void ADessertThatFinishesTheLevelsListShowsTheListFirstAndTheDessertWhenItCloses()
    {
        using var game = TestGame.InLevel(1, unlocked: 9);
        var watch = game.Node("HUD").Add(new ModalWatch());
        // Leaves the level's list just short of done, so that making dessert 10 finishes it and
        // both panels fall due together.
        Repeat(40, TaskReports.Merged);
        Repeat(12, TaskReports.Served);
        var (card, diamonds) = (game.Find<CakeUnlockCanvas>(), game.Diamonds);
        game.Make(10);
        float unlocked = 100 + ItemHolder.UnlockReward(game.Dessert(10));
        game.Wait(1.5f);
        // The unlock reward is already in the balance though its card is still waiting behind the
        // list.
        Assert.Equal((true, false, unlocked), (game.TaskPanel.Node.Active, card.Node.Active, game.Coins));

        game.TapInTasks("Claim");
        game.Wait(4);
        game.TapInTasks("Close");
        game.Continue();
        game.Wait(0.5f);
        Assert.False(card.Node.Active || game.TaskPanel.Node.Active);
        Assert.Equal((unlocked + 500, diamonds + 5), (game.Coins, game.Diamonds));
        Assert.Equal(1, watch.MostAtOnce);
    }

    [Fact]
    public void AListFinishedWhileTheStoreIsOpenWaitsForItToClose()
    {
        using var game = TestGame.InLevel(2);
        var watch = game.Node("HUD").Add(new ModalWatch());
        game.OpenStore();
        Repeat(20, TaskReports.Merged);
        Repeat(8, TaskReports.Served);
        TaskReports.CoinsSpent(150);
        game.Wait(1);
        Assert.False(game.TaskPanel.Node.Active);

        game.CloseStore();
        game.Wait(0.2f);
        Assert.True(game.TaskPanel.Node.Active);
        // The list that waited is the other kind, not the level's own.
        Assert.False(game.TaskPanel.isLevelTasks);
        Assert.Equal(1, watch.MostAtOnce);
    }

    private static void Repeat(int times, Action report)
    {
        for (int i = 0; i < times; i++)
            report();
    }

    /// <summary>Counts at the end of each frame the panels that cover the screen.</summary>
    private sealed class ModalWatch : Component
    {
        public int MostAtOnce { get; private set; }

        /// <summary>
        /// Looks after the frame's own work, so a panel opened and one closed in the same frame are
        /// not counted together.
        /// </summary>
        protected override void OnLateFrame() =>
            MostAtOnce = Math.Max(MostAtOnce, Scenes.FindAll<CanvasBase>().Count(panel => panel.IsModal));
    }
}
