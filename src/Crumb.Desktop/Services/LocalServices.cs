namespace Crumb.Desktop;

/// <summary>The desktop's stand-ins for a phone's services. Nothing leaves the machine. None of them needs a window.</summary>
public sealed class LocalServices : IDisposable
{
    private readonly AnalyticsFile _analytics;

    public LocalServices(string folder, TimeProvider calendar)
    {
        _analytics = new AnalyticsFile(folder, calendar);
        Set.Add<IAnalytics>(new LocalAnalytics(_analytics))
            .Add<IServicePlatform>(new LocalPlatform())
            .Add<IHaptics>(new NoHaptics());
    }

    public ServiceSet Set { get; } = new();

    public void Dispose() => _analytics.Dispose();
}
