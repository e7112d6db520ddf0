/*
 * Passes progress events to the AnalyticsFile under one service name; the event methods don't
 * check that Initialize ran first.
 */
namespace Crumb.Desktop;

public sealed class LocalProgressAnalytics(AnalyticsFile file) : IProgressAnalytics
{
    private const string Service = "progress";

    private bool _isInitialized;

    public void Initialize()
    {
        if (!_isInitialized)
            file.Write(Service, "SessionStart");
        // Set after the write, so if that throws, the next call tries again.
        _isInitialized = true;
    }

    /// <summary>Nothing is tracked here, so the player is never asked.</summary>
    public void RequestTrackingAuthorization(ITrackingListener listener) =>
        listener.OnTrackingAnswer(TrackingAnswer.NotDetermined);

    /// <summary>
    /// The progression's name is a field, so completions share one event name.
    /// </summary>
    public void ProgressionCompleted(string progression) =>
        file.Write(Service, "Progression", new Dictionary<string, object> { ["status"] = "Complete", ["name"] = progression });

    public void DesignEvent(string name, IReadOnlyDictionary<string, object> fields) => file.Write(Service, name, fields);
}
