namespace Crumb.Desktop;

/// <summary>There is no server to reach, so the platform is ready at once.</summary>
public sealed class LocalPlatform : IServicePlatform
{
    public bool IsAndroid => OperatingSystem.IsAndroid();

    public string ExternalUserId { get; set; } = "";

    public Task InitializeAsync() => Task.CompletedTask;
}
