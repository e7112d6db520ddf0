using System.Runtime.InteropServices;

namespace Crumb.Bench;

/// <summary>
/// How busy the machine is. Figures from a machine that is busy with other work don't count: the software GPU shares its
/// cores, and the timings with them.
/// </summary>
internal sealed partial class Machine
{
    /// <summary>More than this many cores busy with other work on average, and the figures are not to be trusted.</summary>
    private const double QuietCores = 1;

    private const double QuietLoad = 2;

    private readonly double _startLoad = Load;
    private readonly (long Busy, long All) _startTicks = Ticks;
    private readonly double _startOwn = OwnMilliseconds;
    private readonly double _start = FrameClock.Now;

    /// <summary>The first number of <c>/proc/loadavg</c>: runnable threads, averaged over the last minute.</summary>
    public static double Load => double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0]);

    /// <summary>The machine's busy and all ticks, over all its cores, from the first line of <c>/proc/stat</c>.</summary>
    private static (long Busy, long All) Ticks
    {
        get
        {
            long[] fields = [.. File.ReadLines("/proc/stat").First().Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Skip(1).Select(long.Parse)];
            long idle = fields[3] + fields[4];
            return (fields.Sum() - idle, fields.Sum());
        }
    }

    /// <summary>The processor time of the benchmark and of every process it started and has waited for.</summary>
    private static double OwnMilliseconds => Usage(0) + Usage(-1);

    /// <summary>Says what the machine did while the benchmark ran, and whether the figures count.</summary>
    public void Judge()
    {
        var ticks = Ticks;
        double seconds = (FrameClock.Now - _start) / 1000;
        double machine = (double)(ticks.Busy - _startTicks.Busy) / (ticks.All - _startTicks.All) * Environment.ProcessorCount;
        double own = (OwnMilliseconds - _startOwn) / 1000 / seconds;
        double others = Math.Max(0, machine - own);
        Console.WriteLine($"\nLoad {_startLoad:0.00} at the start and {Load:0.00} at the end, over {seconds:0} s. "
            + $"The machine kept {machine:0.0} of its {Environment.ProcessorCount} cores busy, "
            + $"{own:0.0} of them for the benchmark and {others:0.0} for other work.");
        Console.WriteLine(others > QuietCores || _startLoad > QuietLoad
            ? "THE MACHINE WAS BUSY, SO THESE FIGURES DON'T COUNT. Run it again on a quiet machine."
            : "The machine was quiet, so these figures count.");
    }

    private static double Usage(int who)
    {
        getrusage(who, out var usage);
        return (usage.User.Seconds + usage.System.Seconds) * 1e3 + (usage.User.Microseconds + usage.System.Microseconds) / 1e3;
    }

    [LibraryImport("libc")]
    private static partial int getrusage(int who, out ResourceUsage usage);

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct TimeValue(long Seconds, long Microseconds);

    // Only the first two of its fields are read; the rest are there for the size.
    [StructLayout(LayoutKind.Sequential)]
    private unsafe struct ResourceUsage
    {
        public TimeValue User;
        public TimeValue System;
        public fixed long Rest[14];
    }
}
