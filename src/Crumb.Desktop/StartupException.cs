namespace Crumb.Desktop;

/// <summary>The game can't start, for a reason the player can mend. The message is the one line they see.</summary>
public sealed class StartupException(string message) : Exception(message);
