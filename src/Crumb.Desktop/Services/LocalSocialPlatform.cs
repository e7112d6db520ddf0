namespace Crumb.Desktop;

public sealed class LocalSocialPlatform(AnalyticsFile file) : ISocialPlatform
{
    public bool IsInitialized { get; private set; }

    public void Initialize(Action finished)
    {
        IsInitialized = true;
        finished();
    }

    public void ActivateApp() => file.Write("social", "ActivateApp");
}
