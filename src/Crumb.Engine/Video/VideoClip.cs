namespace Crumb.Engine;

/// <summary>An encoded, silent film.</summary>
public sealed record VideoClip(string Name, Func<Stream> Open);
