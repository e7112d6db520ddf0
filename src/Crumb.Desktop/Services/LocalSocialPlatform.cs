namespace Crumb.Desktop;

public sealed class LocalSocialPlatform(AnalyticsFile file) : ISocialPlatform
{
    private bool _isActivated;

    public bool IsInitialized { get; private set; }

    public void Initialize(Action finished)
    {
        IsInitialized = true;
        finished();
    }

    /// <summary>Counts once for each start of the program, however often the boot scene comes up.</summary>
    public void ActivateApp()
    {
        if (!_isActivated)
            file.Write("social", "ActivateApp");
        _isActivated = true;
    }
}
