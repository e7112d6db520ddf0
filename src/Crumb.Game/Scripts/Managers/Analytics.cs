namespace Managers;

/// <summary>Every event of the game has one name and one parameter.</summary>
public static class Analytics
{
    public static void Send(string name, string key, object value)
    {
        Queue(name, key, value);
        Services.Get<IAnalytics>().Flush();
    }

    /// <summary>For the first of two events that are flushed together.</summary>
    public static void Queue(string name, string key, object value) =>
        Services.Get<IAnalytics>().CustomEvent(name, new Dictionary<string, object> { [key] = value });

    /// <summary>Doesn't wait for the platform: events sent before it is ready are the service's to keep.</summary>
    public static void StartService()
    {
        _ = Services.Get<IServicePlatform>().InitializeAsync();
        Services.Get<IAnalytics>().StartDataCollection();
    }
}
