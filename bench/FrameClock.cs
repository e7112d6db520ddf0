using System.Diagnostics;
using Crumb.Desktop;

namespace Crumb.Bench;

/// <summary>What one frame cost.</summary>
/// <param name="Whole">
/// Milliseconds from the start of the update until the picture is shown and the GPU has no work left, less any time that
/// the window waited, idle, for the picture's turn to be shown.
/// </param>
/// <param name="MainThread">Processor milliseconds that the main thread spent from the start of the update to the present.</param>
/// <param name="Presented">When the picture went to the display, in milliseconds of the stopwatch.</param>
/// <param name="Bytes">Allocated on all threads, less what the benchmark's own script allocated.</param>
/// <param name="Process">Processor milliseconds that all the process's threads spent since the last present.</param>
/// <param name="Update">Processor milliseconds that the main thread spent on the update, before any drawing.</param>
internal readonly record struct FrameCost(
    double Whole, double MainThread, double Presented, long Bytes, double Process, double Update);

/// <summary>Times the frames of a window, from the start of its update to its present, the same way for the game and the floor.</summary>
internal sealed unsafe class FrameClock
{
    private delegate* unmanaged<void> _glFinish;
    private long _start;
    private double _thread;
    private long _allocated;
    private long _excluded;
    private double _process;
    private double _update;

    public FrameCost Last { get; private set; }

    public static double Now => Stopwatch.GetTimestamp() * 1e3 / Stopwatch.Frequency;

    /// <summary>Needs the window's GL context to be current.</summary>
    public void Open()
    {
        _glFinish = (delegate* unmanaged<void>)Sdl.SDL_GL_GetProcAddress("glFinish");
        _allocated = GC.GetTotalAllocatedBytes(precise: true);
        _process = Clocks.ProcessMilliseconds;
    }

    /// <summary>Runs a piece of the benchmark's own, whose garbage is not the frame's.</summary>
    public T Aside<T>(Func<T> step)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        T result = step();
        _excluded += GC.GetAllocatedBytesForCurrentThread() - before;
        return result;
    }

    public void Begin()
    {
        _start = Stopwatch.GetTimestamp();
        _thread = Clocks.ThreadMilliseconds;
    }

    /// <summary>Called when the update is done, and the drawing is about to begin.</summary>
    public void Updated() => _update = Clocks.ThreadMilliseconds - _thread;

    /// <summary>Called straight after the present.</summary>
    /// <param name="waited">How long the window waited before the present for the picture's turn.</param>
    public void Presented(TimeSpan waited = default)
    {
        double thread = Clocks.ThreadMilliseconds - _thread;
        double presented = Now;
        _glFinish();
        double whole = (Stopwatch.GetElapsedTime(_start) - waited).TotalMilliseconds;
        long allocated = GC.GetTotalAllocatedBytes(precise: true);
        double process = Clocks.ProcessMilliseconds;
        Last = new FrameCost(whole, thread, presented, allocated - _allocated - _excluded, process - _process, _update);
        (_allocated, _excluded, _process) = (allocated, 0, process);
    }
}
