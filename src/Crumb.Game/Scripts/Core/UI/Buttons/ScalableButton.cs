/*
 * Scales the button's node down while it is pressed and back to full size in every other state, on
 * the real clock.
 */
namespace Core.UI.Buttons;

/// <summary>A button that shrinks while it is held down.</summary>
public sealed class ScalableButton : Button
{
    /// <summary>
    /// A fraction of full size: 0.9 shrinks the button to 90%.
    /// </summary>
    public float strength = 0.9f;
    public float duration = 0.1f;

    private Tween? _scaleTween;

    protected override void OnStateChanged(ControlState state, bool instant)
    {
        base.OnStateChanged(state, instant);
        if (_scaleTween is { IsPlaying: true })
        {
            Node.ScaleTo(1, 0).OnRealClock();
            _scaleTween.Kill();
        }

        _scaleTween = state == ControlState.Pressed
            ? Node.ScaleTo(strength, duration).OnRealClock()
            : Node.ScaleTo(1, 0).Eased(Ease.InOutBack).OnRealClock();
    }
}
