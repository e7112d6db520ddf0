namespace Crumb.Desktop;

/// <summary>The desktop's stand-ins for a phone's services. None of them needs a window.</summary>
public sealed class LocalServices : IDisposable
{
    private readonly AnalyticsFile _analytics;

    /// <param name="timeHost">Where to ask for the world time. With none, nothing leaves the machine.</param>
    public LocalServices(string folder, TimeProvider calendar, Uri? timeHost = null)
    {
        _analytics = new AnalyticsFile(folder, calendar);
        Notifications = new LocalNotifications(folder, calendar, Foreground);
        Set.Add<IAnalytics>(new LocalAnalytics(_analytics))
            .Add<IServicePlatform>(new LocalPlatform())
            .Add<IAuthentication>(new LocalAuthentication(folder))
            .Add<ISocialPlatform>(new LocalSocialPlatform(_analytics))
            .Add<IProgressAnalytics>(new LocalProgressAnalytics(_analytics))
            .Add<ITimeServer>(new HttpTimeServer(timeHost))
            .Add<IRewardedAds>(new LocalAds(Foreground))
            .Add<INotifications>(Notifications)
            .Add<IReachability>(new SystemReachability())
            .Add<IVideoDecoder>(new SkiaVideoDecoder())
            .Add<IHaptics>(new NoHaptics());
    }

    public ServiceSet Set { get; } = new();

    /// <summary>Holds the game's run, since an ad takes its place for a while.</summary>
    public Foreground Foreground { get; } = new();

    public LocalNotifications Notifications { get; }

    /// <summary>Quits the game first, whose last steps still use the services.</summary>
    public void Dispose()
    {
        Foreground.Dispose();
        _analytics.Dispose();
    }
}
