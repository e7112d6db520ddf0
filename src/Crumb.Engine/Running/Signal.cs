namespace Crumb.Engine;

/// <summary>
/// A listener list. Listeners run in the order they were added, over a snapshot, and one that fails doesn't stop the rest.
/// </summary>
public abstract class SignalBase<TListener> where TListener : Delegate
{
    /// <summary>Replaced, never changed, which makes it its own snapshot.</summary>
    private protected TListener[] Listeners { get; private set; } = [];

    public void Add(TListener listener) => Listeners = [.. Listeners, listener];

    /// <summary>Removes the last listener that equals this one, if there is any.</summary>
    public void Remove(TListener listener)
    {
        int index = Array.LastIndexOf(Listeners, listener);
        if (index >= 0)
            Listeners = [.. Listeners[..index], .. Listeners[(index + 1)..]];
    }
}

public sealed class Signal : SignalBase<Action>
{
    public void Invoke()
    {
        foreach (var listener in Listeners)
            Log.Guard(listener);
    }

    /// <summary>Runs every listener as <see cref="Invoke"/> does, but hands back, unlogged, what the first that failed threw.</summary>
    internal Exception? InvokeAll()
    {
        Exception? first = null;
        foreach (var listener in Listeners)
        {
            try
            {
                listener();
            }
            catch (Exception exception)
            {
                first ??= exception;
            }
        }

        return first;
    }
}

public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (var listener in Listeners)
            Log.Guard(value, listener);
    }
}
