namespace Tennis.Tests;

/// <summary>What a step allocates on this thread.</summary>
internal static class Allocations
{
    /// <summary>
    /// The least a step allocates over three windows in a row: the runtime may allocate once on this thread as it swaps
    /// in recompiled hot methods, late on a busy machine, where a step that allocates dirties all three.
    /// </summary>
    public static long Cleanest(Action step)
    {
        long least = long.MaxValue;
        for (int window = 0; window < 3; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            step();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
