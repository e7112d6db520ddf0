namespace Crumb.Desktop;

/// <summary>The game can't start, for a reason the player can mend. The message is the one line they see.</summary>
public sealed class StartupException(string message) : Exception(message)
{
    public const string Title = "Crumb Café can't start";

    /// <summary>
    /// On standard error, and in a message box where that is no terminal: the game on Windows is a window program with no
    /// console, and one started from a desktop's menu writes its errors where nobody looks.
    /// </summary>
    /// <param name="quit">Ends the box, as it would have ended the game.</param>
    public void Report(CancellationToken quit)
    {
        Console.Error.WriteLine(Message);
        if (OperatingSystem.IsWindows() || Console.IsErrorRedirected)
            ErrorBox.Show(Title, Message, quit);
    }
}
