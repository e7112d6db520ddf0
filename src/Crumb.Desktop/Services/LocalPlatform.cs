namespace Crumb.Desktop;

/// <summary>There is no server to reach, so the platform is ready at once.</summary>
public sealed class LocalPlatform : IServicePlatform
{
    public Task InitializeAsync() => Task.CompletedTask;
}
