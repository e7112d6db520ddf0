namespace Crumb.Content;

/// <summary>The look of one café. It follows the <see cref="FloorPlan"/> and knows nothing of the rules.</summary>
public abstract class Room
{
    /// <summary>The picture of the counter and the board's tray: 1080 x 940, at the bottom of the screen.</summary>
    public abstract string Counter { get; }

    public abstract Color Background { get; }

    public virtual Lighting Lighting { get; } = new();

    /// <summary>Adds the floor, walls, props, tables and chairs.</summary>
    public abstract void Furnish(Node parent);
}
