namespace Crumb.Engine;

/// <summary>A value from 0 to a maximum, shown by a filled image and, if the player may set it, a handle.</summary>
public sealed class Slider : Control, IDragHandler
{
    public required Image Fill { get; init; }

    /// <summary>Travels from the left edge of its parent to the right.</summary>
    public RectNode? Handle { get; init; }

    /// <summary>Raised only when the value really changes.</summary>
    public Signal<float> ValueChanged { get; } = new();

    public float MaxValue
    {
        get;
        set
        {
            field = value;
            Value = MathF.Min(Value, value);
            Show();
        }
    } = 1;

    public float Value
    {
        get;
        set
        {
            value = Math.Clamp(value, 0, MaxValue);
            if (field == value)
                return;

            field = value;
            Show();
            ValueChanged.Invoke(value);
        }
    }

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (Interactable && Handle?.Parent is RectNode track)
            Value = MaxValue * (track.ToLocal(pointer.Position.WithZ()).X - track.Rect.Min.X) / track.Rect.Width;
    }

    protected internal override void OnCreate() => Show();

    private void Show()
    {
        float share = MaxValue > 0 ? Value / MaxValue : 0;
        Fill.FillAmount = share;
        if (Handle != null)
            Handle.AnchorMin = Handle.AnchorMax = new Vector2(share, 0.5f);
    }
}
