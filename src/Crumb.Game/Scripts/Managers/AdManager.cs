namespace Managers;

/// <summary>The one place through which rewarded ads are shown. It holds at most one loaded ad.</summary>
public sealed class AdManager : PersistentSingleton<AdManager>
{
    private const string Keyword = "desserts";
    private const float ReloadDelay = 0.5f;

    public required string rewardedAdId;

    private IRewardedAd? _rewardedAd;

    /// <summary><see cref="ShowRewardedAd"/> would show something now.</summary>
    public bool CanShowRewardedAd => _rewardedAd is { CanShow: true };

    /// <summary>Does nothing when no ad is ready. The caller hears nothing of an ad that is closed early.</summary>
    public void ShowRewardedAd(Action? onSuccess)
    {
        if (!CanShowRewardedAd)
            return;

        _rewardedAd!.Show(() =>
        {
            onSuccess?.Invoke();
            _rewardedAd = null;
            RewardedLoad();
        });
    }

    /// <summary>
    /// For a reward that belongs to something in the scene. The reward comes in a later frame, and a scene load may have
    /// taken the owner away by then, or be about to: then <paramref name="ifGone"/> runs in place of the reward.
    /// </summary>
    public void ShowRewardedAd(SceneObject owner, Action onSuccess, Action? ifGone = null) => ShowRewardedAd(() =>
    {
        if (owner.Exists() && !Scenes.IsBusy)
            onSuccess();
        else
            ifGone?.Invoke();
    });

    public void RequestRewardedAd()
    {
        _rewardedAd?.Destroy();
        _rewardedAd = null;
        Services.Get<IRewardedAds>().Load(rewardedAdId, Keyword, OnLoaded);
    }

    public void RewardedLoad() => StartRoutine(RewardedLoader(ReloadDelay));

    public IEnumerator<Wait> RewardedLoader(float delay)
    {
        yield return Wait.Seconds(delay);
        RequestRewardedAd();
        Log.Info("Loader Worked");
    }

    public void RegisterEventHandlers(IRewardedAd ad)
    {
        ad.Clicked.Add(() => Analytics.Send("RewardedClicked", "RewardedClicked", 1));
        ad.FailedToOpen.Add(error => Log.Error("Rewarded ad failed to open full screen content with error : " + error));
    }

    public void RegisterReloadHandler(IRewardedAd ad)
    {
        ad.Closed.Add(RequestRewardedAd);
        ad.FailedToOpen.Add(_ => RequestRewardedAd());
    }

    protected override void OnStart()
    {
        var service = Services.Get<IRewardedAds>();
        service.DeliverCallbacksOnMainThread();
        try
        {
            service.Initialize();
            RequestRewardedAd();
        }
        catch (Exception)
        {
            // The game is playable without ads, and the next request tries the service again.
        }
    }

    private void OnLoaded(IRewardedAd? ad)
    {
        if (ad != null)
        {
            _rewardedAd = ad;
            return;
        }

        Log.Error("Rewarded ad failed to load an ad with error : Internet Connection");
        Analytics.Send("AdFailed", "RewardedAdFailedToLoad", 1);
    }
}
