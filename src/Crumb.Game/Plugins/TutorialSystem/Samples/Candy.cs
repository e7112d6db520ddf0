/*
 * Turns a press and release into a swipe, and the swipe into a swap of two sweets. Move finds the
 * neighbour and starts MoveToPos on both, and each, once arrived, has CandyManager check the lines
 * through its new place. The manager in turn calls Vanish on matched sweets and Grow on their
 * replacements.
 */
namespace QUILLMARK.TUTORIAL_SYSTEM.Samples;

/// <summary>A sweet of the candy demo. A swipe swaps it with its neighbour.</summary>
public sealed class Candy : Component, IPressHandler
{
    public const string Tag = "Candy";

    private static readonly Vector3 Speck = new(1e-4f);

    public required CandyType MyCandyType;

    private Vector2 startPos;
    /// <summary>
    /// Set when a move starts and cleared when it ends; in between, Move refuses to swap the sweet.
    /// </summary>
    private Vector3? _destination;

    public enum CandyType
    {
        None,
        Blue,
        Red,
        Green,
        Purple,
    }

    /// <summary>Where it stands, or will when its move is over.</summary>
    internal Vector2 Place => (_destination ?? Node.Position).AsVector2();

    /// <summary>Not while it grows or vanishes.</summary>
    internal bool IsInPlay
    {
        get => Node.Get<Collider2D>().Enabled;
        private set => Node.Get<Collider2D>().Enabled = value;
    }

    public void OnPress(PointerEvent pointer) => startPos = pointer.Position;

    public void OnRelease(PointerEvent pointer)
    {
        var swipe = pointer.Position - startPos;
        Move(swipe.Length() > 1e-5f ? Vector2.Normalize(swipe) : Vector2.Zero);
    }

    public void Move(Vector2 direction)
    {
        static float Sign(float value) => value < 0 ? -1 : 1;

        // Sideways wins from 0.5 on, so (0.6, 0.8) counts as right. A zero direction, from a press
        // without movement, counts as up.
        var step = MathF.Abs(direction.X) >= 0.5f ? new Vector2(Sign(direction.X), 0) : new Vector2(0, Sign(direction.Y));
        var hit = Physics2D.Cast(Node.Position.AsVector2() + step * 2.5f, step, 2).FirstOrDefault();

        // Swapping with a sweet that is on its way would leave both off the grid.
        if (_destination != null || !IsInPlay
            || hit?.Node.Tag != Tag || hit.Node.Get<Candy>() is not { _destination: null } other)
            return;

        // Both places are read before either sweet starts to move.
        var (here, there) = (Node.Position, other.Node.Position);
        StartRoutine(MoveToPos(there));
        other.StartRoutine(other.MoveToPos(here));
    }

    internal void Vanish()
    {
        // Taken out of play first, so that a second match sharing this sweet skips it.
        IsInPlay = false;
        Node.Destroy(1);
        StartRoutine(Resize(Speck, () => Node.Active = false));
    }

    internal void Grow()
    {
        IsInPlay = false;
        Node.LocalScale = Speck;
        StartRoutine(Resize(Vector3.One, () => IsInPlay = true));
    }

    private IEnumerator<Wait> MoveToPos(Vector3 target)
    {
        _destination = target;
        for (float t = 0; t < 1;)
        {
            t += Clock.Delta * 5;
            // Starts from the current position, so the move eases; the last step has t clamped to
            // 1 and lands exactly on the target, after about 0.2 seconds.
            Node.Position = Vector3.Lerp(Node.Position, target, Maths.Clamp01(t));
            yield return Wait.Frame;
        }

        _destination = null;
        CandyManager.Instance?.CheckMatch(target.X, target.Y);
    }

    private IEnumerator<Wait> Resize(Vector3 scale, Action done)
    {
        for (float t = 0; t < 1;)
        {
            t += 2 * Clock.Delta;
            Node.LocalScale = Vector3.Lerp(Node.LocalScale, scale, Maths.Clamp01(t));
            yield return Wait.Frame;
        }

        done();
    }
}
