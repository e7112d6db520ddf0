using System.Runtime.InteropServices;

namespace Crumb.Desktop;

/// <summary>The C library that the process runs on, where there is one to ask: Linux's and macOS's.</summary>
internal static unsafe class CLibrary
{
    private static readonly delegate* unmanaged<TimeSpec*, TimeSpec*, int> Nanosleep =
        (delegate* unmanaged<TimeSpec*, TimeSpec*, int>)(Export("nanosleep") ?? 0);

    private static readonly delegate* unmanaged<int, int, int> SetProcessGroup =
        (delegate* unmanaged<int, int, int>)(Export("setpgid") ?? 0);

    private static readonly delegate* unmanaged<int, int, int> Kill = (delegate* unmanaged<int, int, int>)(Export("kill") ?? 0);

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

    /// <summary>Puts this process in a group of its own, which what it starts joins.</summary>
    /// <returns>False where that can't be done.</returns>
    public static bool LeadOwnGroup() => SetProcessGroup != null && SetProcessGroup(0, 0) == 0;

    /// <summary>Ends this process's group at once, this process included.</summary>
    public static void EndOwnGroup()
    {
        const int KillSignal = 9;
        if (Kill != null)
            Kill(-Environment.ProcessId, KillSignal);
        Environment.Exit(1);
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct TimeSpec(nint Seconds, nint Nanoseconds);
}
