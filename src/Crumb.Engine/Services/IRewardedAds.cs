namespace Crumb.Engine;

/// <summary>The advertising service.</summary>
public interface IRewardedAds
{
    /// <summary>From now on its callbacks, and those of its ads, come in a later frame on the frame's thread.</summary>
    void DeliverCallbacksOnMainThread();

    void Initialize();

    /// <param name="loaded">Gets the ad, or none when the load has failed.</param>
    void Load(string adUnit, string keyword, Action<IRewardedAd?> loaded);
}

/// <summary>One loaded ad.</summary>
public interface IRewardedAd
{
    bool CanShow { get; }

    Signal Clicked { get; }

    /// <summary>Raised after the reward, if that was earned.</summary>
    Signal Closed { get; }

    /// <summary>Carries the service's error text.</summary>
    Signal<string> FailedToOpen { get; }

    /// <param name="rewarded">Called only if the player watches for long enough.</param>
    void Show(Action rewarded);

    void Destroy();
}
