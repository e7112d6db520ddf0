namespace Crumb.Engine;

/// <summary>Ready-made tweens for nodes and pictures. Each reads its start value when it begins.</summary>
public static class Tweens
{
    public static Tween MoveTo(this Node node, Vector3 position, float seconds) =>
        Tween.To(node, () => node.Position, value => node.Position = value, position, seconds);

    public static Tween MoveLocalTo(this Node node, Vector3 position, float seconds) =>
        Tween.To(node, () => node.LocalPosition, value => node.LocalPosition = value, position, seconds);

    public static Tween MoveLocalYTo(this Node node, float y, float seconds) =>
        Tween.To(
            node, () => node.LocalPosition.Y, value => node.LocalPosition = node.LocalPosition with { Y = value }, y, seconds);

    public static Tween SlideTo(this RectNode node, Vector2 anchored, float seconds) => new ValueTween<Vector2>(
        node, seconds, () => node.AnchoredPosition, (start, t) => node.AnchoredPosition = Vector2.Lerp(start, anchored, t));

    public static Tween ScaleTo(this Node node, Vector3 scale, float seconds) =>
        Tween.To(node, () => node.LocalScale, value => node.LocalScale = value, scale, seconds);

    public static Tween ScaleTo(this Node node, float scale, float seconds) => node.ScaleTo(new Vector3(scale), seconds);

    /// <summary>Turns about z through the whole angle, counter-clockwise when it is positive.</summary>
    public static Tween TurnBy(this Node node, float degrees, float seconds) =>
        new ValueTween<float>(node, seconds, () => node.Angle, (start, t) => node.Angle = start + degrees * t);

    /// <summary>Moves to a local position in arcs of the given height.</summary>
    public static Tween JumpLocalTo(this Node node, Vector3 position, float height, int jumps, float seconds) =>
        new ValueTween<Vector3>(node, seconds, () => node.LocalPosition, (start, t) =>
        {
            float arc = t * jumps % 1;
            node.LocalPosition = Vector3.Lerp(start, position, t) + Vector3.UnitY * (height * 4 * arc * (1 - arc));
        }).Eased(Ease.Linear);

    /// <summary>Shakes the node about its local position, fading out, and leaves it where it was.</summary>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="randomness">Degrees by which a swing may miss the opposite of the last one.</param>
    public static Tween Shake(this Node node, float seconds, float strength, int vibrato, float randomness)
    {
        int swings = Math.Max(2, (int)(vibrato * seconds));
        var offsets = new Vector2[swings + 1];
        float angle = Dice.Cosmetic.Range(0, 360);
        for (int i = 1; i < swings; i++)
        {
            angle += 180 + Dice.Cosmetic.Range(-randomness, randomness);
            offsets[i] = Maths.Direction(angle) * strength * (1 - (i - 1f) / swings);
        }

        return new ValueTween<Vector3>(node, seconds, () => node.LocalPosition, (start, t) =>
        {
            int swing = Math.Clamp((int)(t * swings), 0, swings - 1);
            node.LocalPosition = start + Vector2.Lerp(offsets[swing], offsets[swing + 1], t * swings - swing).WithZ();
        }).Eased(Ease.Linear);
    }

    /// <summary>Moves at an even speed from where the node stands through the world points.</summary>
    public static PathTween Follow(
        this Node node, IReadOnlyList<Vector3> points, float seconds, PathType type, PathMode mode, int resolution) =>
        new(node, points, seconds, type, mode, resolution);

    public static Tween TintTo(this Graphic graphic, Color color, float seconds) =>
        new ValueTween<Color>(graphic, seconds, () => graphic.Color, (start, t) => graphic.Color = Color.Lerp(start, color, t));

    public static Tween FillTo(this Image image, float amount, float seconds) =>
        Tween.To(image, () => image.FillAmount, value => image.FillAmount = value, amount, seconds);
}
