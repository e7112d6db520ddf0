namespace DailyLogin;

public sealed partial class DailyLoginPanel
{
    public required Label timer;
    public required Color timerCautionColor;
    public required Color timerDefaultColor;

    private Routine? _timerCoroutine;
    private TimeSpan _lastRecordTime;

    private static bool IsLastHour => DailyLoginManager.GetRemainingTimeForNextDay().TotalHours <= 1;

    private IEnumerator<Wait> StartTimerCooldown()
    {
        StartRoutine(TransitionColor(1));
        while (true)
        {
            var remaining = DailyLoginManager.GetRemainingTimeForNextDay();
            timer.Text = $"{remaining.Hours:D2}:{remaining.Minutes:D2}:{remaining.Seconds:D2}";

            // The time left grows only when a new day begins.
            if (remaining > _lastRecordTime)
                ShowCurrentLists();
            _lastRecordTime = remaining;
            if (!IsLastHour)
                timer.Color = timerDefaultColor;
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>During the last hour, fades the countdown to its caution colour and back, again and again.</summary>
    private IEnumerator<Wait> TransitionColor(float transitionTime)
    {
        while (true)
        {
            while (!IsLastHour)
                yield return Wait.Frame;

            for (float t = 0; PerformTransition(timerDefaultColor, timerCautionColor, transitionTime, ref t);)
                yield return Wait.Frame;
            for (float t = 0; PerformTransition(timerCautionColor, timerDefaultColor, transitionTime, ref t);)
                yield return Wait.Frame;
        }
    }

    /// <summary>One frame of a fade; false once it is over. A routine of its own would make garbage at every pulse.</summary>
    private bool PerformTransition(Color startColor, Color endColor, float duration, ref float t)
    {
        if (t >= 1)
            return false;

        timer.Color = Color.Lerp(startColor, endColor, t);
        t += Clock.Delta / duration;
        return true;
    }
}
