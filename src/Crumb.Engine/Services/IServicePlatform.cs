namespace Crumb.Engine;

/// <summary>The account platform that analytics and sign-in stand on.</summary>
public interface IServicePlatform
{
    /// <summary>May be asked any number of times; it initialises once.</summary>
    Task InitializeAsync();
}
