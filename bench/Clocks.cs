using System.Runtime.InteropServices;

namespace Crumb.Bench;

/// <summary>The processor's time, read without allocating, so that a frame can be timed from inside it.</summary>
internal static partial class Clocks
{
    private const int Process = 2;
    private const int Thread = 3;

    /// <summary>Milliseconds of processor time that all the process's threads have used.</summary>
    public static double ProcessMilliseconds => Read(Process);

    /// <summary>Milliseconds of processor time that the calling thread has used.</summary>
    public static double ThreadMilliseconds => Read(Thread);

    private static double Read(int clock)
    {
        clock_gettime(clock, out var time);
        return time.Seconds * 1e3 + time.Nanoseconds / 1e6;
    }

    [LibraryImport("libc")]
    private static partial int clock_gettime(int clock, out TimeSpec time);

    private readonly record struct TimeSpec(long Seconds, long Nanoseconds);
}
