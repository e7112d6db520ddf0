namespace Core.Utilities.Extensions;

public static class DateExtensions
{
    /// <summary>The moment that far from this one, or the calendar's first or last moment where it would fall outside.</summary>
    public static DateTime Plus(this DateTime moment, TimeSpan span) =>
        span >= TimeSpan.Zero
            ? span < DateTime.MaxValue - moment ? moment + span : DateTime.SpecifyKind(DateTime.MaxValue, moment.Kind)
            : -span < moment - DateTime.MinValue ? moment + span : DateTime.SpecifyKind(DateTime.MinValue, moment.Kind);

    /// <summary>
    /// A stored moment of the past, or now where it lies after now. Such a one was stored while the clock was ahead, which
    /// has been put right since: it counts as made now, and is stored so, or whatever counts from it would wait for the
    /// clock to catch up.
    /// </summary>
    /// <param name="store">Stores now in its place.</param>
    public static DateTime NoLaterThanNow(this DateTime stored, Action<DateTime> store)
    {
        var now = Clock.Now;
        if (stored <= now)
            return stored;

        store(now);
        return now;
    }
}
