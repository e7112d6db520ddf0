namespace UI.Ads;

/// <summary>The house ad, in a run of its own: it counts down, and is watched once the count has run out.</summary>
public sealed class AdCard : Component
{
    public const int Seconds = 5;

    public required Image progress;
    public required Label countdown;

    /// <summary>Shown during the countdown.</summary>
    public required Node waiting;

    /// <summary>Shown after it.</summary>
    public required Node earned;

    /// <summary>Told, once, whether the ad was watched.</summary>
    public required Action<bool> closed;

    private bool _isWatched;
    private bool _isClosed;

    public void Close()
    {
        if (_isClosed)
            return;

        _isClosed = true;
        closed(_isWatched);
        App.Quit();
    }

    protected override void OnStart() => StartRoutine(CountDown());

    private IEnumerator<Wait> CountDown()
    {
        progress.FillTo(1, Seconds).Eased(Ease.Linear);
        for (int left = Seconds; left > 0; left--)
        {
            countdown.Text = $"Reward in {left}";
            yield return Wait.Seconds(1);
        }

        _isWatched = true;
        waiting.Active = false;
        earned.Active = true;
    }
}
