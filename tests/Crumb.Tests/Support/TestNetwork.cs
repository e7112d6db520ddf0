namespace Crumb.Tests;

/// <summary>Stands in for this machine's network, and in front of the real ad service so that its loads can fail.</summary>
public sealed class TestNetwork : IReachability
{
    public bool IsOnline { get; set; } = true;

    /// <summary>Holds for the loads that are asked for from now on.</summary>
    public bool AdsFailToLoad { get; set; }

    public void Wire(ServiceSet services) =>
        services.Add<IReachability>(this).Add<IRewardedAds>(new Ads(this, services.Get<IRewardedAds>()));

    private sealed class Ads(TestNetwork network, IRewardedAds real) : IRewardedAds
    {
        public void DeliverCallbacksOnMainThread() => real.DeliverCallbacksOnMainThread();

        public void Initialize() => real.Initialize();

        public void Load(string adUnit, string keyword, Action<IRewardedAd?> loaded) =>
            real.Load(adUnit, keyword, network.AdsFailToLoad ? _ => loaded(null) : loaded);
    }
}
