/*
 * Follows the toggle's value with graphics, handle sprite and a sliding handle. OnCreate records
 * the authored handle position as the on position and its negation as the off position, so it must
 * run before the first Switch. While enabled, Switch listens to ValueChanged; code may also call
 * it directly, and each call vibrates.
 */
using Core.Utilities.Extensions;

namespace Core.UI.Toggles;

/// <summary>An on/off switch with a sliding handle, authored in its on position.</summary>
public sealed class SwitchToggle : Toggle
{
    public required Sprite handleOnSprite;
    public required Sprite handleOffSprite;
    public required Image handle;
    public required RectNode handleRect;
    public required RectNode toggleOnGraphic;
    public required RectNode toggleOffGraphic;
    public float transitionDuration = 0.2f;

    private Vector2 _handleOnPosition;
    private Vector2 _handleOffPosition;

    /// <summary>Shows the state without changing the toggle's value.</summary>
    public void Switch(bool on)
    {
        VibrationManager.Required.Vibrate();
        toggleOnGraphic.Active = on;
        toggleOffGraphic.Active = !on;
        handle.Sprite = on ? handleOnSprite : handleOffSprite;
        // With a handle authored at (30, 0), on slides to (30, 0) and off to (-30, 0).
        handleRect.SlideTo(on ? _handleOnPosition.Abs() : _handleOffPosition, transitionDuration)
            .Eased(Ease.InOutBack).OnRealClock();
    }

    protected override void OnCreate()
    {
        _handleOnPosition = handleRect.AnchoredPosition;
        _handleOffPosition = -_handleOnPosition;
    }

    protected override void OnEnable()
    {
        // Paired with the removal in OnDisable, so that enabling again doesn't make one change run
        // Switch twice.
        ValueChanged.Add(Switch);
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        ValueChanged.Remove(Switch);
        base.OnDisable();
    }
}
