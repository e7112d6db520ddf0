namespace Crumb.Tests;

/// <summary>Counts what the current thread allocates while an action runs.</summary>
public static class Garbage
{
    public static long Of(Action action)
    {
        // The runtime hands a thread its memory in blocks of about 8 KB, and at odd moments it counts the unused rest of the
        // block as allocated, although nothing was. A collection first takes the block back, so the count begins with
        // nothing left over, and holds only what the action itself makes.
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        long before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
