/*
 * Activates the app at creation, at once if the platform is already initialized, otherwise from
 * the callback of Initialize.
 */
namespace Managers;

/// <summary>Tells the social platform that the game has been opened.</summary>
public sealed class FacebookManager : PersistentSingleton<FacebookManager>
{
    private static ISocialPlatform Social => Services.Get<ISocialPlatform>();

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Social.IsInitialized)
            Activate();
        else
            Social.Initialize(Activate);
    }

    /// <summary>
    /// Checks again because the callback leads here even when initialization hasn't succeeded.
    /// </summary>
    private static void Activate()
    {
        if (Social.IsInitialized)
            Social.ActivateApp();
        else
            Log.Info("Couldn't initialize");
    }
}
