namespace Crumb.Engine;

/// <summary>
/// A horizontal scroll view that always comes to rest on one of its evenly spaced panels. The first is centred with the
/// content's left end in view and the last with its right end.
/// </summary>
public sealed class ScrollSnap : ScrollView
{
    // A release faster than this, in units a second, turns the page however short the drag was.
    private const float FlickSpeed = 350;
    private const float SettleRate = 11;

    private int _draggedFrom;
    private float _wheeled;

    public ScrollSnap() => Horizontal = true;

    /// <summary>At least two.</summary>
    public required int PanelCount { get; init; }

    /// <summary>Setting it centres that panel at once, and raises no event.</summary>
    public int StartingPanel
    {
        get;
        set
        {
            SelectedPanel = field = Clamp(value);
            Position = field;
        }
    }

    /// <summary>The panel that the view rests on or glides to; during a drag, the nearest one.</summary>
    public int SelectedPanel { get; private set; }

    /// <summary>Raised whenever another panel becomes the selected one.</summary>
    public Signal<int> PanelSelected { get; } = new();

    /// <summary>In panels from the first.</summary>
    private float Position
    {
        get => NormalizedPosition.X * (PanelCount - 1);
        set => NormalizedPosition = new Vector2(value / (PanelCount - 1), 0);
    }

    /// <summary>Glides to the panel, or to the end that is nearest to it.</summary>
    public void GoTo(int panel)
    {
        panel = Clamp(panel);
        if (panel != SelectedPanel)
            PanelSelected.Invoke(SelectedPanel = panel);
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        _draggedFrom = SelectedPanel;
    }

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        GoTo((int)MathF.Round(Position));
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        if (SelectedPanel == _draggedFrom && MathF.Abs(Velocity.X) > FlickSpeed)
            GoTo((int)(Velocity.X < 0 ? MathF.Ceiling(Position) : MathF.Floor(Position)));
    }

    public override void OnWheel(float notches)
    {
        // A touchpad sends fractions of a notch.
        _wheeled += notches;
        int whole = (int)_wheeled;
        _wheeled -= whole;
        if (!IsDragging)
            GoTo(SelectedPanel - whole);
    }

    private protected override void Glide(float step)
    {
        float left = SelectedPanel - Position;
        Position = MathF.Abs(left) < 0.001f ? SelectedPanel : SelectedPanel - left * MathF.Exp(-SettleRate * step);
    }

    private int Clamp(int panel) => Math.Clamp(panel, 0, PanelCount - 1);
}
