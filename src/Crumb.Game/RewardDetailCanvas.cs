using DailyLogin.Rewards.Abstraction;

/// <summary>A short-lived popup that lists what a task list pays.</summary>
public sealed class RewardDetailCanvas : CanvasBase
{
    public required Template itemPrefab;

    /// <summary>In seconds. With 0 the list stays until it is closed.</summary>
    public float autoCloseTimeout = 1;

    private Routine? _autoCloseCoroutine;

    /// <summary>Opens the list, or closes it when it is open.</summary>
    public void Initialize(IEnumerable<RewardBase> rewards)
    {
        if (IsLive)
        {
            ForceClose();
            return;
        }

        foreach (var reward in rewards)
            itemPrefab.Spawn(Node).Get<RewardShowItem>().Initialize(reward);
        this.OpenWithAnimation(0.07f, onComplete: StartAutoClose);
    }

    /// <summary>Closes at once, which also ends the countdown.</summary>
    public void ForceClose() => CloseCanvas();

    private void StartAutoClose()
    {
        _autoCloseCoroutine?.Stop();
        if (IsLive && autoCloseTimeout > 0)
            _autoCloseCoroutine = StartRoutine(AutoCloseCountdown());
    }

    private IEnumerator<Wait> AutoCloseCountdown()
    {
        yield return Wait.Seconds(autoCloseTimeout);
        this.CloseWithAnimation(0.05f);
    }
}
