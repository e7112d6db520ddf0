namespace Crumb.Engine;

/// <summary>A value from 0 to 1, shown by a filled image and, if the player may set it, a handle.</summary>
public sealed class Slider : Control, IDragHandler
{
    public required Image Fill { get; init; }

    /// <summary>Travels from the left edge of its parent to the right.</summary>
    public RectNode? Handle { get; init; }

    /// <summary>Raised only when the value really changes.</summary>
    public Signal<float> ValueChanged { get; } = new();

    public float Value
    {
        get;
        set
        {
            value = Maths.Clamp01(value);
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
            Value = (track.ToLocal(pointer.Position.WithZ()).X - track.Rect.Min.X) / track.Rect.Width;
    }

    protected internal override void OnCreate() => Show();

    private void Show()
    {
        Fill.FillAmount = Value;
        if (Handle != null)
            Handle.AnchorMin = Handle.AnchorMax = new Vector2(Value, 0.5f);
    }
}
