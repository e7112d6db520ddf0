namespace Crumb.Engine;

public interface IAuthentication
{
    /// <exception cref="SignInException">The service turned the player away.</exception>
    Task SignInAnonymouslyAsync();
}

public sealed class SignInException(string message, Exception? cause = null) : Exception(message, cause);
