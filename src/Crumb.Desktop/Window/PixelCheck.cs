using System.Runtime.InteropServices;

namespace Crumb.Desktop;

/// <summary>
/// What a test of the window's pixels may ask of the game, only where it sets <see cref="Switch"/> to 1: every change is
/// then drawn exactly, with nothing left where it was drawn until it drifts; SIGUSR1 stops the game's clock, and SIGUSR2
/// has the next frame drawn whole. The log says when each has reached the window, so that the test can read it then.
/// </summary>
public sealed class PixelCheck : IDisposable
{
    public const string Switch = "CRUMB_PIXEL_CHECK";

    // Linux's numbers for SIGUSR1 and SIGUSR2, which .NET names only by number.
    private const int StopSignal = 10, WholeSignal = 12;

    private readonly ILog _log;
    private readonly PosixSignalRegistration _stop, _whole;
    private volatile bool _stopAsked, _wholeAsked;
    private string? _toSay;

    private PixelCheck(ILog log)
    {
        _log = log;
        _stop = PosixSignalRegistration.Create((PosixSignal)StopSignal, Asked(() => _stopAsked = true));
        _whole = PosixSignalRegistration.Create((PosixSignal)WholeSignal, Asked(() => _wholeAsked = true));
    }

    /// <summary>None unless a test has set the switch.</summary>
    public static PixelCheck? FromEnvironment(ILog log) =>
        Environment.GetEnvironmentVariable(Switch) == "1" && OperatingSystem.IsLinux() ? new PixelCheck(log) : null;

    /// <summary>Whether the game stands still: it is neither stepped nor fed input from then on.</summary>
    public bool IsStopped { get; private set; }

    /// <summary>Called before each frame is stepped.</summary>
    public void BeginFrame()
    {
        if (_stopAsked && !IsStopped)
            (IsStopped, _toSay) = (true, "The clock is stopped.");
    }

    /// <summary>Whether to draw this frame whole, which is said once it is shown.</summary>
    public bool TakeWhole()
    {
        if (!_wholeAsked)
            return false;

        (_wholeAsked, _toSay) = (false, "The frame was drawn whole.");
        return true;
    }

    /// <summary>Called once a frame has reached the window.</summary>
    public void Presented()
    {
        if (_toSay != null)
            _log.Write(LogLevel.Info, _toSay);
        _toSay = null;
    }

    public void Dispose()
    {
        _stop.Dispose();
        _whole.Dispose();
    }

    private static Action<PosixSignalContext> Asked(Action ask) => context =>
    {
        context.Cancel = true;
        ask();
    };
}
