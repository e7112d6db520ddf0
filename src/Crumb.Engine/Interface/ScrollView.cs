/*
 * Drags shift the content at once and add up in _dragged; the late frame turns that sum into a
 * velocity or, with no drag on, lets Glide spend the velocity and pull back any overscroll. Wheel
 * notches only add velocity. Offsets are measured afresh from the two rectangles, and Axes zeroes
 * movement on an axis that is switched off or has nothing hidden.
 */
namespace Crumb.Engine;

/// <summary>Moves its content inside the content's parent, by drag, fling and wheel.</summary>
public class ScrollView : Component, IDragHandler, IWheelHandler
{
    private const float SpeedKeptPerSecond = 0.06f;
    private const float WheelSpeed = 700;
    private const float OverscrollGive = 0.35f;
    private const float SpringRate = 14;

    /// <summary>
    /// NaN equals nothing, so the first late frame raises ValueChanged even if nothing has moved.
    /// </summary>
    private Vector2 _reported = new(float.NaN);
    private Vector2 _dragged;

    public required RectNode Content { get; init; }

    public bool Horizontal { get; init; }

    public bool Vertical { get; init; }

    /// <summary>Raised late in every frame in which the position has changed.</summary>
    public Signal<Vector2> ValueChanged { get; } = new();

    /// <summary>Of the content, in units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    public RectNode Viewport => (RectNode)Content.Parent!;

    /// <summary>0 with the content's left or bottom end in view, 1 with the other; 0 on an axis where all of it fits.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(Hidden.X > 0 ? Scrolled.X / Hidden.X : 0, Hidden.Y > 0 ? Scrolled.Y / Hidden.Y : 0);
        set
        {
            // Moving the content by +d lowers Scrolled by d, hence current minus target: with 400
            // hidden and 100 scrolled, 0.5 moves it by -100, to 200.
            Content.AnchoredPosition += (Scrolled - value * Hidden) * Axes;
            Velocity = Vector2.Zero;
        }
    }

    private Vector2 ContentScale => Content.LocalScale.AsVector2();

    private Vector2 Hidden => Content.Rect.Size * ContentScale - Viewport.Rect.Size;

    private Vector2 Scrolled => Viewport.Rect.Min - (Content.LocalPosition.AsVector2() + Content.Rect.Min * ContentScale);

    /// <summary>1 on each axis that scrolls and has something to scroll.</summary>
    private Vector2 Axes => new(Horizontal && Hidden.X > 0 ? 1 : 0, Vertical && Hidden.Y > 0 ? 1 : 0);

    private Vector2 Overscroll => (Scrolled - Vector2.Clamp(Scrolled, Vector2.Zero, Vector2.Max(Hidden, Vector2.Zero))) * Axes;

    public virtual void OnBeginDrag(PointerEvent pointer) => IsDragging = true;

    public virtual void OnDrag(PointerEvent pointer)
    {
        var step = pointer.Delta * Axes;
        Content.AnchoredPosition += step * (Overscroll.LengthSquared() > 1 ? OverscrollGive : 1);
        // Sums the pointer's full movement, without the overscroll damping, since several drags
        // may arrive in one frame.
        _dragged += step;
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public virtual void OnWheel(float notches) => Velocity += new Vector2(notches, -notches) * WheelSpeed * Axes;

    protected internal override void OnDisable() => (IsDragging, Velocity) = (false, Vector2.Zero);

    protected internal override void OnLateFrame()
    {
        float step = Clock.RealDelta;
        // A zero step would divide by zero. Frames without movement pull the velocity towards
        // zero, so holding still before release weakens the fling.
        if (IsDragging && step > 0)
            Velocity = Vector2.Lerp(Velocity, _dragged / step, Maths.Clamp01(step * 15));
        else if (!IsDragging)
            Glide(step);
        _dragged = Vector2.Zero;

        if (Content.AnchoredPosition != _reported)
        {
            _reported = Content.AnchoredPosition;
            ValueChanged.Invoke(NormalizedPosition);
        }
    }

    private protected virtual void Glide(float step)
    {
        Content.AnchoredPosition += Velocity * step;
        Velocity = Velocity.Length() < 5 ? Vector2.Zero : Velocity * MathF.Pow(SpeedKeptPerSecond, step);

        var overscroll = Overscroll;
        if (overscroll.Length() < 0.01f)
            return;

        // The last half unit closes in one step, as a proportional pull alone would only creep
        // towards the edge.
        float spring = overscroll.Length() < 0.5f ? 1 : Maths.Clamp01(step * SpringRate);
        Content.AnchoredPosition += overscroll * spring;
        // Brakes twice as hard as it pulls: at a step of 0.02 the spring is 0.28 and 44% of the
        // velocity stays.
        Velocity *= 1 - Maths.Clamp01(2 * spring);
    }
}
