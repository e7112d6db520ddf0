/*
 * Works out one state from whether the control is interactable, pressed or hovered. The pointer
 * handlers and the Interactable setter record their part and call Refresh, which hands a changed
 * state to OnStateChanged. The base version picks Shade from it, and a subclass can override that.
 */
namespace Crumb.Engine;

public enum ControlState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

/// <summary>Something the player operates. It shades its whole subtree to show its state.</summary>
public abstract class Control : Component, IPressHandler, IHoverHandler
{
    private ControlState _state;
    private bool _hovered;
    private bool _pressed;

    /// <summary>A control that isn't interactable still takes the press, and does nothing with it.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    public Color DisabledShade { get; set; } = new(0.74f, 0.7f, 0.7f);

    internal Color Shade { get; private set; } = Color.White;

    public virtual void OnPress(PointerEvent pointer) => SetPressed(true);

    public void OnRelease(PointerEvent pointer) => SetPressed(false);

    public void OnPressCancelled() => SetPressed(false);

    public void OnHover(bool hovered)
    {
        _hovered = hovered;
        Refresh();
    }

    protected internal override void OnEnable() => Refresh(instant: true);

    /// <summary>
    /// A component that is not live gets no release or hover call, so flags left set here would be
    /// out of date when it is enabled again.
    /// </summary>
    protected internal override void OnDisable() => _hovered = _pressed = false;

    /// <param name="instant">The control has just appeared, so there is nothing to animate from.</param>
    protected virtual void OnStateChanged(ControlState state, bool instant) => Shade = state switch
    {
        ControlState.Highlighted => new Color(0.97f, 0.96f, 0.95f),
        ControlState.Pressed => new Color(0.92f, 0.9f, 0.88f),
        ControlState.Disabled => DisabledShade,
        _ => Color.White,
    };

    internal override void Attach(Node node)
    {
        base.Attach(node);
        node.Looks.Control = this;
    }

    private void SetPressed(bool pressed)
    {
        _pressed = pressed;
        Refresh();
    }

    private void Refresh(bool instant = false)
    {
        // Disabled outranks pressed, and pressed outranks hovered. The flags are kept meanwhile,
        // so a control made interactable again under a held finger shows Pressed.
        var state = !Interactable ? ControlState.Disabled
            : _pressed ? ControlState.Pressed
            : _hovered ? ControlState.Highlighted
            : ControlState.Normal;
        // OnEnable passes instant so that the state is applied even when it equals the remembered
        // one.
        if (!IsLive || (state == _state && !instant))
            return;

        _state = state;
        OnStateChanged(state, instant);
    }
}
