using Managers;
using UI.Ads;

namespace Crumb.Tests;

public sealed partial class TestGame
{
    public bool IsAdShowing => Foreground.IsCovered;

    /// <summary>Sits through the ad that is showing and collects. The game has had its reward when this returns.</summary>
    public void WatchAd()
    {
        Assert.True(IsAdShowing, "No ad is showing.");
        Wait(AdCard.Seconds + 0.1f);
        LeaveAd(new Vector2(540, Screen.Height / 2 - 700));
    }

    public void CloseAdEarly()
    {
        Assert.True(IsAdShowing, "No ad is showing.");
        Wait(AdCard.Seconds - 0.1f);
        LeaveAd(new Vector2(990, Screen.Height - 90));
    }

    /// <summary>Drops the loaded ad, and fails every load until <see cref="TestNetwork.AdsFailToLoad"/> is cleared.</summary>
    public void FailAdLoads()
    {
        Network.AdsFailToLoad = true;
        AdManager.Required.RequestRewardedAd();
        Frames(1);
    }

    public void GoOffline() => Network.IsOnline = false;

    public void GoOnline() => Network.IsOnline = true;

    private void LeaveAd(Vector2 button)
    {
        Tap(button);
        Assert.False(IsAdShowing, "The ad did not close.");
        Frames(1);
    }
}
