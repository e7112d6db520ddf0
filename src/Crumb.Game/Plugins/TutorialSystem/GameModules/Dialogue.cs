namespace Code.Scripts.Tutorials.Modules;

/// <summary>One line that the character speaks.</summary>
/// <param name="animNameToPlay">Played when the character arrives on this line; empty for none.</param>
public sealed record Dialogue(string text, string animNameToPlay = "");
