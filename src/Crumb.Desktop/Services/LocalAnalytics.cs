namespace Crumb.Desktop;

public sealed class LocalAnalytics(AnalyticsFile file) : IAnalytics
{
    private bool _isCollecting;

    /// <summary>New in every run: a local file has no use for recognising the player.</summary>
    public string UserId { get; } = Guid.NewGuid().ToString();

    public void CustomEvent(string name, IReadOnlyDictionary<string, object> parameters) =>
        file.Queue("analytics", name, parameters);

    /// <summary>Events wait in the queue until collection has started.</summary>
    public void Flush()
    {
        if (_isCollecting)
            file.Flush();
    }

    public void StartDataCollection()
    {
        _isCollecting = true;
        Flush();
    }
}
