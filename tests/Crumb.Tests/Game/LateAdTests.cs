namespace Crumb.Tests;

/// <summary>
/// A reward comes in the frame after its ad, and a scene load asked for in the frame the ad opened (the level-complete
/// panel's reload, say) goes first. Whatever the ad was for, it pays or gives back, and nothing throws.
/// </summary>
public class LateAdTests
{
    [Fact]
    public void AFreeSpinWhoseWheelHasGoneWaitsOnTheNextWheel()
    {
        using var game = TestGame.InLevel(2).OpenWheel();
        game.Tap("FreeSpin");
        WatchWhileTheCafeGoes(game);

        Assert.Equal("3/3", game.OpenWheel().FreeSpinsShown);
        game.SpinForAnAd();
        Assert.Equal("2/3", game.FreeSpinsShown);
    }

    [Fact]
    public void AStoreOfferWhoseCafeHasGoneIsStillThereNextTime()
    {
        using var game = TestGame.InLevel(2, unlocked: 5);
        game.OpenStore();
        game.Tap(game.StoreRow(3).rewardButton.Node);
        WatchWhileTheCafeGoes(game);

        game.EnterLevel(2).OpenStore();
        Assert.True(game.StoreRow(3).rewardButton.Node.Active);
        Assert.False(game.Dessert(3).isRewardedBought);
    }

    private static void WatchWhileTheCafeGoes(TestGame game)
    {
        Assert.True(game.IsAdShowing);
        Scenes.Load("Home");
        game.WatchAd();
        game.Wait(1);
        Assert.Equal("Home", Scenes.Active!.Name);
    }
}
