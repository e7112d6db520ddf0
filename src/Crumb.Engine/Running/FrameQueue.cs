using System.Collections.Concurrent;

namespace Crumb.Engine;

/// <summary>Work handed to the frame's thread. As the synchronisation context, it brings awaits back there too.</summary>
internal sealed class FrameQueue : SynchronizationContext
{
    private readonly ConcurrentQueue<Action> _actions = new();

    public void Add(Action action) => _actions.Enqueue(action);

    public override void Post(SendOrPostCallback callback, object? state) => Add(() => callback(state));

    public void Drain()
    {
        // Counted first, so that an action which posts another can't hold the frame for ever.
        for (int left = _actions.Count; left > 0 && _actions.TryDequeue(out var action); left--)
            Log.Guard(action);
    }
}
