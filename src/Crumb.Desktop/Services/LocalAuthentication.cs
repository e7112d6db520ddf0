/*
 * Signs in by making sure the folder holds a parseable id, working synchronously and reporting
 * file errors through the returned task.
 */
namespace Crumb.Desktop;

/// <summary>The anonymous account is a random id in <c>player-id.txt</c>, made at the first sign-in.</summary>
public sealed class LocalAuthentication(string folder) : IAuthentication
{
    public Task SignInAnonymouslyAsync()
    {
        string path = Path.Combine(folder, "player-id.txt");
        try
        {
            // Parsing ignores the trailing newline, so a stored id is kept; an empty or garbled
            // file gets a new one.
            if (!File.Exists(path) || !Guid.TryParse(File.ReadAllText(path), out _))
                File.WriteAllText(path, $"{Guid.NewGuid()}\n");
            return Task.CompletedTask;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return Task.FromException(new SignInException($"Could not keep the player's id in {path}.", exception));
        }
    }
}
