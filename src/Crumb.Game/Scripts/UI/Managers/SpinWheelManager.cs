using Core.UI.Buttons;
using Tolvane.PickerWheelUI;
using UI.Settings;

/// <summary>The button that opens the wheel. Its icon shows whether the rewarded spins' cooldown has passed.</summary>
public sealed class SpinWheelManager : SingletonBase<SpinWheelManager>
{
    private const float NudgeSeconds = 3;

    /// <summary>Looked up on the button itself when it is not set.</summary>
    public Skeleton? anim;

    private static string StillAnimation =>
        DateTimeSystem.is2HoursPassed ? "staticwithnotification" : "staticwithoutnotification";

    private Skeleton Icon => anim ??= Node.Get<Skeleton>();

    public void Passed2Hours()
    {
        Icon.Play(0, "staticwithnotification", loop: true);
        PickerWheel.Instance?.AddRewardedSpinCount();
    }

    public void NotPassed2Hours() => Icon.Play(0, "staticwithoutnotification", loop: true);

    /// <summary>The chef's nudge: the icon whirls for a moment. A hidden button ignores it.</summary>
    public void SpinAnim()
    {
        if (!IsLive)
            return;

        Icon.Play(0, DateTimeSystem.is2HoursPassed ? "rotationwithnotification" : "rotationwithoutnotification", loop: true);
        Tween.After(this, NudgeSeconds, () => Icon.Play(0, StillAnimation, loop: false));
    }

    protected override void OnEnable() => DateTimeSystem.CheckButtonInteractable();

    protected override void OnStart()
    {
        Node.Get<ScalableButton>().Clicked.Add(CanvasManager.Required.OpenCanvas<SpinningWheelCanvas>);
        DateTimeSystem.CheckButtonInteractable();
    }
}
