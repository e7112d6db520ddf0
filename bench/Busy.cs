namespace Crumb.Bench;

/// <summary>How many cores the whole process keeps busy from the moment it was started.</summary>
internal readonly record struct Busy(double Wall, double Processor)
{
    public double Cores => (Clocks.ProcessMilliseconds - Processor) / (FrameClock.Now - Wall);

    public static Busy Start() => new(FrameClock.Now, Clocks.ProcessMilliseconds);
}
