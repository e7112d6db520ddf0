/*
 * Answers ad requests with a scene that covers the game's run. Load posts a fresh ad to the game,
 * Show asks the foreground to cover it, and the scene's callbacks lead back to the ad. Callers'
 * actions and signals are posted to the game's run, not called on the spot.
 */
using Crumb.Content;

namespace Crumb.Desktop;

/// <summary>Every ad is the game's own card, so there is nothing to set up and no load fails.</summary>
public sealed class LocalAds(Foreground foreground) : IRewardedAds
{
    // It knows no other way to deliver them.
    public void DeliverCallbacksOnMainThread() { }

    public void Initialize() { }

    public void Load(string adUnit, string keyword, Action<IRewardedAd?> loaded) =>
        foreground.Game.Post(() => loaded(new Ad(foreground)));

    private sealed class Ad(Foreground foreground) : IRewardedAd
    {
        private bool _isSpent;

        public bool CanShow => !_isSpent && !foreground.IsCovered;

        public Signal Clicked { get; } = new();

        public Signal Closed { get; } = new();

        public Signal<string> FailedToOpen { get; } = new();

        public void Show(Action rewarded)
        {
            // A cover counts from its request, so a second Show in the same frame fails instead of
            // replacing the first.
            if (CanShow)
                foreground.Cover(AdScene.Define(() => Post(Clicked.Invoke), watched => End(watched, rewarded)));
            else
                Post(() => FailedToOpen.Invoke("The ad is spent, or another is showing."));
        }

        public void Destroy() => _isSpent = true;

        private void End(bool watched, Action rewarded)
        {
            // An ad closed unwatched can be shown again, but a destroyed one stays spent.
            _isSpent |= watched;
            if (watched)
                Post(rewarded);
            Post(Closed.Invoke);
        }

        private void Post(Action action) => foreground.Game.Post(action);
    }
}
