/*
 * Clicks flip the flag through IsOn, which signals real changes only; SetWithoutNotice bypasses
 * it.
 */
namespace Crumb.Engine;

public class Toggle : Control, IClickHandler
{
    private bool _isOn;

    public Signal<bool> ValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;

            // Stored before the signal, so listeners that read IsOn see the new value.
            _isOn = value;
            ValueChanged.Invoke(value);
        }
    }

    public void SetWithoutNotice(bool on) => _isOn = on;

    public void OnClick(PointerEvent pointer)
    {
        if (Interactable)
            IsOn = !IsOn;
    }
}
