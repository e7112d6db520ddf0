/*
 * Runs sequences of steps across frames, each tied to a host component. Start runs one at once up
 * to its first wait, Resume steps those whose wait is over, and ResumeEndOfFrame steps those
 * waiting for the frame's end, then drops the finished ones. Step stores each new wait, which
 * IsDue later checks against the frame clock.
 */
namespace Crumb.Engine;

/// <summary>A running sequence of steps with waits between them.</summary>
public sealed class Routine
{
    // Sixty steps of a sixtieth don't add up to exactly one second.
    private const double Tolerance = 1e-6;

    private readonly Component _host;
    private readonly int _life;
    private bool _stopped;
    private Wait _wait;
    private long _waitFrame;
    private double _due;

    internal Routine(Component host, IEnumerator<Wait> steps) => (_host, _life, Steps) = (host, host.Life, steps);

    public bool IsRunning => !_stopped && _host.Life == _life;

    internal IEnumerator<Wait> Steps { get; }

    internal bool WaitsForEndOfFrame => _wait.Kind == WaitKind.EndOfFrame;

    public void Stop() => _stopped = true;

    /// <summary>
    /// A wait never ends in the frame it began, even at zero length. End-of-frame waits are never
    /// due here.
    /// </summary>
    internal bool IsDue(FrameClock clock) => clock.Frame > _waitFrame && _wait.Kind switch
    {
        WaitKind.Seconds => clock.Time + Tolerance >= _due,
        WaitKind.RealSeconds => clock.RealTime + Tolerance >= _due,
        WaitKind.Routine => !_wait.Routine!.IsRunning,
        _ => false,
    };

    internal void Step()
    {
        try
        {
            // Or-ing keeps a Stop made by the steps themselves, even when MoveNext returns true.
            _stopped |= !Steps.MoveNext();
        }
        catch (Exception exception)
        {
            _stopped = true;
            Log.Exception(exception);
        }

        if (_stopped)
            return;

        var clock = Run.Current.Clock;
        _wait = Steps.Current;
        _waitFrame = clock.Frame;
        // At Time 2.0, a 0.5 second wait is due at 2.5; at Scale 0 it holds.
        _due = (_wait.Kind == WaitKind.Seconds ? clock.Time : clock.RealTime) + _wait.Length;
    }
}

internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];

    public Routine Start(Component host, IEnumerator<Wait> steps)
    {
        var routine = new Routine(host, steps);
        if (host.IsDestroyed || !host.Node.ActiveInHierarchy)
        {
            Log.Error($"A routine can't start on {host.Node}, which is inactive.");
            routine.Stop();
            return routine;
        }

        // Listed before its first step, so that step can already stop it through the runner.
        _routines.Add(routine);
        routine.Step();
        return routine;
    }

    public void Stop(IEnumerator<Wait> steps) => _routines.FindLast(routine => routine.Steps == steps)?.Stop();

    public void Resume(FrameClock clock)
    {
        // Steps may add routines meanwhile; the frame check in IsDue holds those back.
        for (int i = 0; i < _routines.Count; i++)
        {
            if (_routines[i].IsRunning && _routines[i].IsDue(clock))
                _routines[i].Step();
        }
    }

    public void ResumeEndOfFrame()
    {
        // Routines that start in this loop wait for the next frame's end.
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            if (_routines[i] is { IsRunning: true, WaitsForEndOfFrame: true })
                _routines[i].Step();
        }

        _routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
