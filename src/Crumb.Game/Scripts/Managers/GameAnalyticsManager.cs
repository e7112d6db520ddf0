namespace Managers;

/// <summary>Starts the second analytics service and holds its two events.</summary>
public sealed class GameAnalyticsManager : PersistentSingleton<GameAnalyticsManager>, ITrackingListener
{
    private static IProgressAnalytics Service => Services.Get<IProgressAnalytics>();

    public void OnLevelComplete(int level)
    {
        Service.Initialize();
        Service.ProgressionCompleted("Level: " + level);
        Log.Info("GA WORKED GA WORKED GA WORKED GA WORKED GA WORKED");
    }

    public void CustomEvent()
    {
        Service.DesignEvent("LevelComplete", new Dictionary<string, object> { ["levelNumber"] = 1 });
        Service.DesignEvent("LevelComplete", new Dictionary<string, object> { ["levelSonuPul"] = 100 });
    }

    /// <summary>Any answer starts the service; honouring it is the service's business.</summary>
    public void OnTrackingAnswer(TrackingAnswer answer) => Service.Initialize();

    protected override void OnStart()
    {
        if (Services.Get<IServicePlatform>().IsAndroid)
            Service.RequestTrackingAuthorization(this);
        else
            Service.Initialize();
    }
}
