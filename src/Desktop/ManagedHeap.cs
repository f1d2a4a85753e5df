namespace DouDiZhu.Desktop;

/// <summary>
/// Gives the managed heap's empty pages back while the game rests. The collector runs when an allocation budget is
/// spent, and nothing else makes it: what a scene's or a panel's load leaves behind (the bytes of closed bundles, the
/// build's garbage) keeps its pages until the budget is spent again, which at rest can be never. Once the game has
/// allocated a good deal since the last time, the first rest in which nothing is due for a while runs one full
/// collection that compacts the heap and returns the pages that it freed.
/// </summary>
internal static class ManagedHeap
{
    /// <summary>
    /// Allocated since the last such collection before another is worth its time: less than a scene's load (about 5 MB
    /// for a room list, 10 for a table), more than some minutes at a table at rest.
    /// </summary>
    private const long WorthCollecting = 4 << 20;

    /// <summary>
    /// A rest at least this long: nothing moves on the screen, and the collection (about 10 to 20 ms, over some 20 MB of
    /// live objects) is over well before the next frame is due.
    /// </summary>
    private static readonly TimeSpan LongRest = TimeSpan.FromMilliseconds(100);

    private static long _allocatedAtLast;

    /// <summary>Collects, if the rest is long enough and enough has been allocated since the last time.</summary>
    /// <returns>Whether it collected, which took some of the rest.</returns>
    public static bool CollectWhileResting(TimeSpan rest)
    {
        if (rest < LongRest || GC.GetTotalAllocatedBytes() - _allocatedAtLast < WorthCollecting)
            return false;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        _allocatedAtLast = GC.GetTotalAllocatedBytes();
        return true;
    }
}
