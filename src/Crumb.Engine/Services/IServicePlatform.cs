namespace Crumb.Engine;

/// <summary>The account platform that analytics and sign-in stand on.</summary>
public interface IServicePlatform
{
    bool IsAndroid { get; }

    /// <summary>The game's own name for the player; empty for none.</summary>
    string ExternalUserId { get; set; }

    /// <summary>May be asked any number of times; it initialises once.</summary>
    Task InitializeAsync();
}
