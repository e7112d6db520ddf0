namespace Crumb.Engine;

/// <summary>
/// A static variable that belongs to the run: made on first use and gone when the run ends.
/// Every mutable static of the game is one of these.
/// </summary>
public sealed class PerRun<T>(Func<T>? create = null)
{
    private readonly int _slot = RunSlots.Reserve();

    public ref T Value
    {
        get
        {
            var run = Run.Current;
            if (run.Slot(_slot) is not Box box)
            {
                // Stored before it is filled, so that a first-use set-up may use the class it is setting up.
                run.Slot(_slot) = box = new Box();
                if (create != null)
                    box.Value = create();
            }

            return ref box.Value;
        }
    }

    private sealed class Box
    {
        public T Value = default!;
    }
}

file static class RunSlots
{
    private static int _count;

    public static int Reserve() => Interlocked.Increment(ref _count) - 1;
}
