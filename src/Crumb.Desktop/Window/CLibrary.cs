using System.Runtime.InteropServices;

namespace Crumb.Desktop;

/// <summary>The C library that the process runs on, where there is one to ask: Linux's and macOS's.</summary>
internal static unsafe class CLibrary
{
    private static readonly delegate* unmanaged<TimeSpec*, TimeSpec*, int> Nanosleep =
        (delegate* unmanaged<TimeSpec*, TimeSpec*, int>)(Export("nanosleep") ?? 0);

    public static nint? Export(string name) =>
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), name, out nint address) ? address : null;

    /// <summary>
    /// Sleeps to within a few tens of microseconds where the library can. The runtime's own sleep counts whole
    /// milliseconds, and a frame shown most of a millisecond early or late is seen as a stutter.
    /// </summary>
    public static void Sleep(TimeSpan span)
    {
        if (Nanosleep == null)
        {
            Thread.Sleep(span);
            return;
        }

        long nanoseconds = span.Ticks * (1_000_000_000 / TimeSpan.TicksPerSecond);
        var left = new TimeSpec((nint)(nanoseconds / 1_000_000_000), (nint)(nanoseconds % 1_000_000_000));

        // A signal to the runtime's threads can wake it early, and it says what was left.
        for (var tries = 0; tries < 100 && Nanosleep(&left, &left) != 0; tries++)
        {
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct TimeSpec(nint Seconds, nint Nanoseconds);
}
