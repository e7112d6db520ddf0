namespace Managers;

/// <summary>Measures the game time since the run began or a level was last completed, for analytics.</summary>
public sealed class TimeEventManager : PersistentSingleton<TimeEventManager>
{
    public float afkThreshold = 60;

    private float gameplayTimer;
    private bool _reportedAfk;

    public void LevelCompleted()
    {
        AnalyticsEventManager.Required.LevelCompletedTime(gameplayTimer / 60);
        (gameplayTimer, _reportedAfk) = (0, false);
    }

    public void OnAFK() => AnalyticsEventManager.Required.PlayerAFK();

    /// <summary>Coming back is not reported.</summary>
    public void OnReturnFromAFK() { }

    protected override void OnFrame()
    {
        gameplayTimer += Clock.Delta;
        if (_reportedAfk || gameplayTimer < afkThreshold)
            return;

        _reportedAfk = true;
        OnAFK();
    }
}
