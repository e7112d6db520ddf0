using Core.UI.Buttons;
using Tolvane.PickerWheelUI;
using UI.Settings;

/// <summary>The button that opens the wheel. Its icon shows whether the rewarded spins' cooldown has passed.</summary>
public sealed class SpinWheelManager : SingletonBase<SpinWheelManager>
{
    private const float NudgeSeconds = 3;

    /// <summary>When it is not set, the first check only looks it up on the button itself.</summary>
    public Skeleton? anim;

    private static string StillAnimation =>
        DateTimeSystem.is2HoursPassed ? "staticwithnotification" : "staticwithoutnotification";

    public void Passed2Hours()
    {
        ShowState("staticwithnotification");
        PickerWheel.Instance?.AddRewardedSpinCount();
    }

    public void NotPassed2Hours() => ShowState("staticwithoutnotification");

    /// <summary>The chef's nudge: the icon whirls for a moment. A hidden button ignores it.</summary>
    public void SpinAnim()
    {
        if (!IsLive || anim is null)
            return;

        anim.Play(0, DateTimeSystem.is2HoursPassed ? "rotationwithnotification" : "rotationwithoutnotification", loop: true);
        Tween.After(this, NudgeSeconds, () => anim.Play(0, StillAnimation, loop: false));
    }

    protected override void OnEnable() => DateTimeSystem.CheckButtonInteractable();

    protected override void OnStart()
    {
        Node.Get<ScalableButton>().Clicked.Add(CanvasManager.Required.OpenCanvas<SpinningWheelCanvas>);
        DateTimeSystem.CheckButtonInteractable();
    }

    private void ShowState(string animation)
    {
        anim?.Play(0, animation, loop: true);
        anim ??= Node.Get<Skeleton>();
    }
}
