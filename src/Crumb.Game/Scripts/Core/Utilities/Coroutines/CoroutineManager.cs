/*
 * Lends its own component to static callers, so their routines run on the scene's manager. The
 * static starters build a routine and pass it to Start, which throws through Required when the
 * scene has no manager. Separately, a static queue is drained in OnFrame, and pause and quit are
 * passed on as events.
 */
namespace Core.Utilities.Coroutines;

/// <summary>Runs routines for code that has no node of its own.</summary>
public sealed class CoroutineManager : SingletonBase<CoroutineManager>
{
    private static readonly PerRun<Queue<Action?>> queuedActions = new(() => new());

    public event Action<bool>? applicationPaused;

    public event Action? applicationQuitted;

    public static IEnumerator<Wait> Invoke(Action? callAction, float seconds, bool realtime = true) =>
        Start(After(realtime ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds), 1, callAction));

    /// <summary>
    /// Waits the given seconds, then calls the action every repeatRate seconds, all in real time.
    /// It never ends by itself, so keep the result and pass it to Stop.
    /// </summary>
    public static IEnumerator<Wait> InvokeRepeating(Action? callAction, float seconds, float repeatRate) =>
        Start(Repeating(callAction, seconds, repeatRate));

    /// <summary>
    /// With 0 frames the action runs in the routine's first step, without a wait.
    /// </summary>
    public static IEnumerator<Wait> WaitForFrames(int frames, Action? onCompleteAction) =>
        Start(After(Wait.Frame, frames, onCompleteAction));

    /// <summary>
    /// Returns the same routine it was given, which is the handle that Stop needs.
    /// </summary>
    public static IEnumerator<Wait> Start(IEnumerator<Wait> routine)
    {
        Required.StartRoutine(routine);
        return routine;
    }

    public static void Stop(IEnumerator<Wait>? routine)
    {
        if (routine != null)
            Required.StopRoutine(routine);
    }

    /// <summary>Queued actions run one a frame, and wait for the next manager if their scene goes first.</summary>
    public static void QueueForNextUpdate(Action? delegateAction) => queuedActions.Value.Enqueue(delegateAction);

    protected override void OnFrame()
    {
        // Takes a single entry, so three queued actions spread over three frames, and a null one
        // still uses up its frame.
        if (queuedActions.Value.TryDequeue(out var action))
            action?.Invoke();
    }

    protected override void OnPause(bool paused) => applicationPaused?.Invoke(paused);

    protected override void OnQuit() => applicationQuitted?.Invoke();

    private static IEnumerator<Wait> After(Wait wait, int times, Action? action)
    {
        for (int i = 0; i < times; i++)
            yield return wait;
        action?.Invoke();
    }

    private static IEnumerator<Wait> Repeating(Action? action, float seconds, float repeatRate)
    {
        yield return Wait.RealSeconds(seconds);
        while (true)
        {
            action?.Invoke();
            yield return Wait.RealSeconds(repeatRate);
        }
    }
}
