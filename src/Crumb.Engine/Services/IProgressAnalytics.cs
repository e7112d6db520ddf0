namespace Crumb.Engine;

/// <summary>The second analytics service, which follows the player's way through the levels.</summary>
public interface IProgressAnalytics
{
    /// <summary>May be asked any number of times; it initialises once.</summary>
    void Initialize();

    void RequestTrackingAuthorization(ITrackingListener listener);

    /// <summary>A progression event with the status complete.</summary>
    void ProgressionCompleted(string progression);

    void DesignEvent(string name, IReadOnlyDictionary<string, object> fields);
}

public interface ITrackingListener
{
    void OnTrackingAnswer(TrackingAnswer answer);
}

public enum TrackingAnswer
{
    NotDetermined,
    Restricted,
    Denied,
    Authorized,
}
