/*
 * Covers the boxes that land on the merge board: free ones on a timer, those given as rewards, the
 * tutorial's own, and the rewarded box that opens after an ad. Tests lay desserts by number, let
 * time pass, and read which cells hold a box and which dessert each cell shows. Free and reward
 * boxes hold back until the tutorials are completed, so tests about them complete these first. The
 * holder's `maxPackageCount` is the limit that opening boxes can raise, from two to three.
 */
using Crumb.Content;
using QUILLMARK.TUTORIAL_SYSTEM;
using Tables;

namespace Crumb.Tests;

public class GiftBoxTests
{
    [Fact]
    public void FreeBoxesWaitForTheTutorialsAndStopAtTwoUntilOneIsOpened()
    {
        using var game = TestGame.InLevel(2);
        // A short interval, so that the long wait below shows the tutorials, not the timer,
        // holding the boxes back.
        game.Holder.dropTime = 1;
        game.Wait(15.5f);
        Assert.Empty(game.CellsWith<Package>());

        game.Data.Tutorial.CompleteTutorials();
        // Enough time for more than two drops at this interval, so stopping at two shows the limit
        // at work.
        game.Wait(4);
        Assert.Equal([0, 1], game.CellsWith<Package>());

        game.TapBox(0, times: 2);
        game.Wait(3);
        // Two taps on one box yield a single dessert in cell 0. A cell with a box reads 0 here,
        // and the freed place lets a new box drop into cell 2.
        Assert.Equal([1, 0], game.Board[..2]);
        Assert.Single(game.Cell(0).Children);
        Assert.Equal([1, 2], game.CellsWith<Package>());
    }

    [Fact]
    public void RewardBoxesWaitForAFreeCellAndRaiseTheFreeCountNoHigherThanThree()
    {
        using var game = AfterTutorials(unlocked: 2);
        game.FillBoard(leaving: 2);
        // Three boxes for two free cells: the third waits until the merge below empties cell 0.
        for (int i = 0; i < 3; i++)
            game.Holder.AddRewardPackage();
        Assert.Equal([8, 9], game.CellsWith<Package>());

        game.Drag(game.Cell(0), game.Cell(1));
        Assert.Equal([0, 8, 9], game.CellsWith<Package>());

        game.TapBox(8);
        game.TapBox(9);
        Assert.Equal(3, game.Holder.maxPackageCount);
    }

    [Fact]
    public void ARewardWonDuringTheTutorialsLandsAtTheFirstMergeAfterThem()
    {
        using var game = TestGame.InLevel(2, unlocked: 2);
        game.Lay(1, 1);
        game.Holder.AddRewardPackage();
        game.Data.Tutorial.CompleteTutorials();
        // Completing the tutorials does not release the waiting box by itself; that takes a merge,
        // which also empties cell 0 for it.
        Assert.Empty(game.CellsWith<Package>());

        game.Drag(game.Cell(0), game.Cell(1));
        Assert.Equal([0], game.CellsWith<Package>());
    }

    [Fact]
    public void NoGiftDropsOnceTheLastDessertIsMade()
    {
        using var game = AfterTutorials(unlocked: 20);
        game.Holder.AddRewardPackage();
        game.Wait(16);

        Assert.Empty(game.CellsWith<Package>());
    }

    [Fact]
    public void TheTutorialsBoxTakesItsOwnCellOrElseTheFirstEmptyOne()
    {
        using var game = TestGame.InScene(scene =>
        {
            scene.AddManager(new TutorialManager { SaveKey = "test" }).AddTutorial("Only").AddStage("Only");
            scene.AddManager(new TableHolder { Tables = [] });
            // Built only for what it adds to the scene, so the object itself is not kept.
            _ = new BoardLayout(scene, 2);
        });
        game.Holder.DropTutorialPackage();
        game.Holder.DropTutorialPackage();

        // The first box takes the cell set aside for the tutorial, and the second, finding it
        // taken, goes to cell 0.
        Assert.Equal([0, game.Holder.tutorialPackageCell.Get<UISlot>().SlotData.slotIndex], game.CellsWith<Package>());
        Assert.Equal(0, game.Holder.maxPackageCount);
    }

    [Fact]
    public void TheFifthDessertBringsARewardedBoxAsSoonAsThereIsRoom()
    {
        using var game = TestGame.InLevel(2, unlocked: 4);
        game.Lay(4, 4);
        game.Drag(game.Cell(0), game.Cell(1));
        // Merging two fours has just made the fifth dessert. With the board full its box has
        // nowhere to land until a dessert is thrown away.
        game.FillBoard();
        game.Continue();
        game.Wait(5);
        Assert.Empty(game.CellsWith<PackageAds>());

        game.Drag(game.Cell(3), game.TrashButton);
        game.Wait(2.1f);
        Assert.Equal([3], game.CellsWith<PackageAds>());
    }

    [Fact]
    public void TheRewardedBoxOpensOnlyForAWholeAdAndAsksForOneAtATime()
    {
        using var game = WithRewardedBox();
        game.GoOffline();
        game.TapBox(0);
        Assert.Equal(SpriteHolder.Required.noInternet, game.Refusal);

        game.GoOnline();
        // Two quick taps must ask for one ad only, so the click is logged once. Closing that ad
        // early pays nothing and leaves the box in place.
        game.Tap(game.Cell(0), times: 2);
        game.WaitUntil(() => game.IsAdShowing);
        game.CloseAdEarly();
        game.Wait(1);
        Assert.Single(game.Events, "Rewarded RewardedPackageClicked=1");
        Assert.Equal([0], game.CellsWith<PackageAds>());

        game.TapBox(0);
        game.WatchAd();
        // The ad has already paid, so this extra tap must not pay again: cell 0 holds one dessert,
        // and the limit has risen once, to 3.
        game.TapBox(0);
        Assert.Equal([4, 0], game.Board[..2]);
        Assert.Single(game.Cell(0).Children);
        Assert.Equal(3, game.Holder.maxPackageCount);
    }

    [Fact]
    public void AnAdWatchedAtTheLastMomentStillPaysAndSilencesTheTimer()
    {
        using var game = WithRewardedBox();
        // Just short of the box's thirty seconds. Once the ad is watched the dessert stays and the
        // countdown sound stops.
        game.Wait(29.5f);
        game.TapBox(0);
        game.WatchAd();
        game.Wait(1);

        Assert.Equal(4, game.Board[0]);
        Assert.False(game.Audio.Voices.Single(voice => voice.Name == "PackageAdsTimerBeginSfx").IsPlaying);
    }

    [Fact]
    public void ABoxThatRunsOutLeavesNothingAndShowsNoAdForATapThatCameTooLate()
    {
        using var game = WithRewardedBox();
        // A little later than in the test above, and now the tap no longer brings up an ad. A box
        // that runs out leaves the limit at 2.
        game.Wait(29.65f);
        game.TapBox(0);
        game.Wait(0.1f);

        Assert.False(game.IsAdShowing);
        Assert.Empty(game.Cell(0).Children);
        Assert.Equal(2, game.Holder.maxPackageCount);
    }

    [Fact]
    public void TheRewardIsTheNewestDessertOrTheHighestOnTheBoard()
    {
        using var game = TestGame.InLevel(2, unlocked: 4);
        game.Lay(1, 2);
        var rewards = new HashSet<int>();
        // The reward varies between 4, the newest dessert, and 2, the highest on the board, and
        // twelve boxes give both a chance to come up. Each reward is thrown away, since a 4 left
        // lying would become the highest on the board itself.
        for (int i = 0; i < 12; i++)
        {
            game.Holder.packageAds.Spawn(game.Cell(2)).Get<PackageAds>().RewardedSuccess();
            game.Wait(0.4f);
            rewards.Add(game.Board[2]);
            game.Drag(game.Cell(2), game.TrashButton);
            game.Wait(0.1f);
        }

        Assert.Equal([2, 4], rewards.Order());
    }

    private static TestGame AfterTutorials(int unlocked)
    {
        var game = TestGame.InLevel(2, unlocked: unlocked);
        game.Data.Tutorial.CompleteTutorials();
        return game;
    }

    private static TestGame WithRewardedBox()
    {
        var game = TestGame.InLevel(2, unlocked: 4);
        // Spawned straight into the cell, so the tests need not earn the box first. The two frames
        // let it get going before the first tap.
        game.Holder.packageAds.Spawn(game.Cell(0));
        game.Frames(2);
        return game;
    }
}
