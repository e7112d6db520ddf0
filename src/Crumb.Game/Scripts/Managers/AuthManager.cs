namespace Managers;

/// <summary>Signs the player in anonymously when its scene starts.</summary>
public sealed class AuthManager : Component
{
    // Nobody awaits this, and as a void method it hands a failure to the engine's log.
    public async void SignIn() => await signInAnonymous();

    public async Task signInAnonymous()
    {
        try
        {
            await Services.Get<IAuthentication>().SignInAnonymouslyAsync();
        }
        catch (SignInException)
        {
            // The game plays the same signed out.
        }
    }

    protected override async void OnStart()
    {
        var platform = Services.Get<IServicePlatform>();
        platform.ExternalUserId = "";
        _ = Services.Get<IAnalytics>().UserId;
        await platform.InitializeAsync();
        SignIn();
    }
}
