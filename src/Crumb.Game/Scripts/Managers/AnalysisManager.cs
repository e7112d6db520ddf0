namespace Managers;

/// <summary>Starts the analytics service and its data collection.</summary>
public sealed class AnalysisManager : PersistentSingleton<AnalysisManager>
{
    // Nobody awaits this, and as a void method it hands any other failure to the engine's log.
    public async void GiveAccess()
    {
        Services.Get<IAnalytics>().StartDataCollection();
        try
        {
            await Services.Get<IServicePlatform>().InitializeAsync();
        }
        catch (ConsentCheckException exception)
        {
            Log.Info(exception.Message);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _ = Services.Get<IServicePlatform>().InitializeAsync();
        GiveAccess();
    }

    protected override void OnStart() => Analytics.StartService();
}
