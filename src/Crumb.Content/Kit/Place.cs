namespace Crumb.Content;

/// <summary>Where a rectangle goes in its parent. Positions are of its middle.</summary>
public readonly record struct Place(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Position, Vector2 Size)
{
    public static Place Fill => Inset(0);

    /// <summary>
    /// The point that the rectangle turns and scales about, as fractions of its size. It doesn't move the rectangle.
    /// </summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    public static Place Inset(float all) => Inset(all, all, all, all);

    public static Place Inset(float left, float top, float right, float bottom) =>
        new(Vector2.Zero, Vector2.One, new Vector2(left - right, bottom - top) / 2, -new Vector2(left + right, top + bottom));

    /// <summary>In the middle of the parent.</summary>
    public static Place Center(float width, float height) => Center(0, 0, width, height);

    /// <summary>From the middle of the parent, y up.</summary>
    public static Place Center(float x, float y, float width, float height) => From(0.5f, 0.5f, x, y, width, height);

    /// <summary>From the point at these fractions of the parent's rectangle, y up.</summary>
    public static Place From(float anchorX, float anchorY, float x, float y, float width, float height) =>
        new(new(anchorX, anchorY), new(anchorX, anchorY), new(x, y), new(width, height));

    // These three measure as a screenshot does: from the top left of a 1080 x 1920 screen, y down.
    // On a taller screen the rectangle keeps its distance from the top, the middle or the bottom.

    /// <summary>Works in any parent: from its top left corner, y down.</summary>
    public static Place Top(float x, float y, float width, float height) => From(0, 1, x, -y, width, height);

    public static Place Middle(float x, float y, float width, float height) =>
        From(0, 0.5f, x, Screen.MinHeight / 2 - y, width, height);

    public static Place Bottom(float x, float y, float width, float height) => From(0, 0, x, Screen.MinHeight - y, width, height);

    /// <summary>The place of a rectangle whose pivot is in its middle.</summary>
    public static Place Of(RectNode node) => new(node.AnchorMin, node.AnchorMax, node.AnchoredPosition, node.SizeDelta);

    /// <summary>The smallest place around this one and another with the same anchors.</summary>
    public Place Including(Place other)
    {
        var min = Vector2.Min(Position - Size / 2, other.Position - other.Size / 2);
        var max = Vector2.Max(Position + Size / 2, other.Position + other.Size / 2);
        return this with { Position = (min + max) / 2, Size = max - min };
    }

    public RectNode Make(string name) => new(name)
    {
        AnchorMin = AnchorMin,
        AnchorMax = AnchorMax,
        Pivot = Pivot,
        SizeDelta = Size,
        AnchoredPosition = Position + (Pivot - new Vector2(0.5f)) * Size,
    };
}
