/*
 * Checks how the ad manager pays rewards, reloads ads and reports failures, with the test game
 * playing the part of viewer and ad network. Show asks for an ad and runs a frame. A test then
 * watches the ad or closes it early, and reads _rewards, the event list or the log.
 */
using Managers;

namespace Crumb.Tests;

public sealed class AdTests : IDisposable
{
    private readonly TestGame _game = TestGame.InScene(_ => { });
    private int _rewards;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AWatchedAdPaysOnceWhileTheGameStandsStillAndTheNextLoadsHalfASecondLater()
    {
        Show();
        float time = Clock.Time;
        _game.Wait(20);
        Assert.Equal((time, 0), (Clock.Time, _rewards));
        _game.WatchAd();
        Assert.Equal(1, _rewards);

        // Show runs a frame too, so the two tries fall about 0.42 s and 0.63 s after the ad, on
        // either side of the half second.
        _game.Wait(0.4f);
        Assert.False(Show());
        _game.Wait(0.2f);
        Assert.True(Show());
    }

    [Fact]
    public void AnAdClosedEarlyPaysNothingAndCanBeShownAgain()
    {
        Show();
        _game.CloseAdEarly();
        Assert.Equal(0, _rewards);

        Show();
        _game.WatchAd();
        Assert.Equal(1, _rewards);
    }

    [Fact]
    public void AFailedLoadIsReportedOnceAndNotRetriedUntilSomeoneAsks()
    {
        _game.FailAdLoads();
        // Loads can succeed from here on, so an ad after the 5 s could only come from a retry
        // nobody asked for.
        _game.Network.AdsFailToLoad = false;
        _game.Wait(5);
        Assert.False(Show());
        Assert.Single(_game.Events, "AdFailed RewardedAdFailedToLoad=1");
        Assert.Equal(["Rewarded ad failed to load an ad with error : Internet Connection"], _game.Log[LogLevel.Error]);

        AdManager.Required.RequestRewardedAd();
        _game.Frames(1);
        Assert.True(Show());
    }

    [Fact]
    public void RegisteredHandlersReportAClickAndReloadAfterTheAdCloses()
    {
        IRewardedAd ad = null!;
        Services.Get<IRewardedAds>().Load("unit", "keyword", loaded => ad = loaded!);
        // This leaves the manager without an ad of its own, so CanShowRewardedAd can turn true at
        // the end only through the reload handler.
        _game.FailAdLoads();
        _game.Network.AdsFailToLoad = false;
        AdManager.Required.RegisterEventHandlers(ad);
        AdManager.Required.RegisterReloadHandler(ad);

        ad.Show(() => { });
        _game.Frames(1);
        _game.Tap(Screen.Size / 2);
        _game.WatchAd();
        _game.Frames(1);
        Assert.Single(_game.Events, "RewardedClicked RewardedClicked=1");
        Assert.True(AdManager.Required.CanShowRewardedAd);
    }

    private bool Show()
    {
        AdManager.Required.ShowRewardedAd(() => _rewards++);
        _game.Frames(1);
        return _game.IsAdShowing;
    }
}
