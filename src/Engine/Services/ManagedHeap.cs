namespace DouDiZhu.Engine;

/// <summary>
/// Decides when the managed heap is collected whole, by one rule: once the program has allocated a good deal since the
/// last such collection, the first moment that no frame needs runs one that compacts the heap and gives its empty pages
/// back. The collector runs by itself only when an allocation budget is spent: what a scene's or a panel's load leaves
/// behind (the bytes of closed bundles, the build's garbage) keeps its pages until the budget is spent again, which at
/// rest can be never; and the young objects that a scene and its templates' plans leave are moved by the next
/// collection of the young generations, in whatever frame it falls. The moments are a host's rest with nothing due for
/// a while, and the end of the first light frame after the template planner's end.
/// </summary>
public static class ManagedHeap
{
    /// <summary>
    /// Allocated since the last full collection before another is worth its time: less than a scene's load (about 5 MB
    /// for a room list, 10 for a table, 15 for the lobby's plans), more than some minutes at a table at rest.
    /// </summary>
    private const long WorthCollecting = 4 << 20;

    /// <summary>
    /// A rest at least this long: nothing moves on the screen, and the collection (about 10 to 20 ms, over some 20 MB of
    /// live objects) is over well before the next frame is due.
    /// </summary>
    private static readonly TimeSpan LongRest = TimeSpan.FromMilliseconds(100);

    /// <summary>Heavy frames that a collection asked for waits out for a light one, before any frame will do.</summary>
    internal const int LongestWait = 60;

    private static readonly Lock Collecting = new();
    private static long _allocatedAtLast;

    /// <summary>How many heavy frames the collection asked for has waited out; -1 while none is asked for.</summary>
    private static int _heavyFramesWaited = -1;

    /// <summary>How many collections this rule has run, apart from those the collector runs by itself.</summary>
    internal static int Collections { get; private set; }

    /// <summary>Collects, if the rest is long enough and enough has been allocated since the last time.</summary>
    /// <returns>Whether it collected, which took some of the rest.</returns>
    public static bool CollectWhileResting(TimeSpan rest) => rest >= LongRest && CollectIfWorthIt();

    /// <summary>
    /// Asks for a collection, if enough has been allocated since the last: the main thread runs it as a light frame
    /// ends (<see cref="CollectAfterFrame"/>). The collection stops every thread for longer than a frame; run by the
    /// planner as soon as a frame had ended, it fell as often in a new scene's heavy first frames as after a light one.
    /// </summary>
    internal static void CollectSoon()
    {
        if (WorthIt())
            Interlocked.CompareExchange(ref _heavyFramesWaited, 0, -1);
    }

    /// <summary>
    /// Runs the collection asked for, on the main thread as a frame ends, when the frame was light (the screen has
    /// settled, and what the pause holds back is a frame that has as little to do), or once it has waited out a
    /// second's frames at 60 a second, as while something heavy moves on and on.
    /// </summary>
    /// <param name="light">Whether the frame that has just ended had little to do.</param>
    /// <returns>Whether it collected.</returns>
    internal static bool CollectAfterFrame(bool light)
    {
        if (Volatile.Read(ref _heavyFramesWaited) < 0)
            return false;
        if (!light && Interlocked.Increment(ref _heavyFramesWaited) < LongestWait)
            return false;
        Volatile.Write(ref _heavyFramesWaited, -1);
        return CollectIfWorthIt();
    }

    private static bool WorthIt() => GC.GetTotalAllocatedBytes() - Interlocked.Read(ref _allocatedAtLast) >= WorthCollecting;

    private static bool CollectIfWorthIt()
    {
        lock (Collecting)
        {
            if (!WorthIt())
                return false;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            Interlocked.Exchange(ref _allocatedAtLast, GC.GetTotalAllocatedBytes());
            Collections++;
            return true;
        }
    }
}
