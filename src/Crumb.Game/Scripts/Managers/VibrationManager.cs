/// <summary>Gives haptic pulses while the player has vibration switched on.</summary>
public sealed class VibrationManager : PersistentSingleton<VibrationManager>
{
    public bool isActive = true;
    public float Intensity;
    public float Sharpness;

    public void Vibrate()
    {
        if (isActive)
            Services.Get<IHaptics>().MediumImpact();
    }

    public void Vibrate(float _Intensity, float _Sharpness)
    {
        if (isActive)
            Services.Get<IHaptics>().Transient(_Intensity, _Sharpness);
    }

    /// <param name="mode">True switches vibration off.</param>
    public void ChangeMode(bool mode)
    {
        // The argument is inverted: true stores 0 and clears isActive. The stored value and the
        // field change together, so a later ApplyStoredSwitch agrees with what the player chose.
        DataManager.Required.VibrationTriggerSetter(mode ? 0 : 1);
        isActive = !mode;
    }

    /// <summary>
    /// Both Vibrate overloads check only isActive, so a stored value changed elsewhere takes effect
    /// once this is called.
    /// </summary>
    public void ApplyStoredSwitch() => isActive = DataManager.Required.VibrationTriggerGetter();

    protected override void OnStart() => ApplyStoredSwitch();
}
