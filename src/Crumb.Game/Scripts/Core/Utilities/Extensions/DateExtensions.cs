namespace Core.Utilities.Extensions;

public static class DateExtensions
{
    /// <summary>The moment that far from this one, or the calendar's first or last moment where it would fall outside.</summary>
    public static DateTime Plus(this DateTime moment, TimeSpan span) =>
        span >= TimeSpan.Zero
            ? span < DateTime.MaxValue - moment ? moment + span : DateTime.SpecifyKind(DateTime.MaxValue, moment.Kind)
            : -span < moment - DateTime.MinValue ? moment + span : DateTime.SpecifyKind(DateTime.MinValue, moment.Kind);
}
