namespace Crumb.Engine;

/// <summary>The web service that tells the world time. The host knows where it is.</summary>
public interface ITimeServer
{
    /// <summary>The body of the reply to a GET. The call itself returns at once.</summary>
    /// <exception cref="HttpRequestException">No reply came, or it was an error, too slow or too large.</exception>
    Task<string> GetAsync(string path);
}
