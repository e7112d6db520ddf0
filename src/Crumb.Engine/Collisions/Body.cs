namespace Crumb.Engine;

/// <summary>Makes the node's <see cref="Collider"/> report contacts. No force acts on it: the game does the moving.</summary>
public sealed class Body : Component;

/// <summary>The same for a <see cref="Collider2D"/>.</summary>
public sealed class Body2D : Component;
