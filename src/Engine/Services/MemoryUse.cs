namespace DouDiZhu.Engine;

/// <summary>The memory of the running process, in bytes.</summary>
/// <param name="Reserved">All that the system has given the process.</param>
/// <param name="ManagedHeap">The part of it that the collector holds.</param>
/// <param name="ManagedUsed">The part of that which holds objects.</param>
public readonly record struct MemoryUse(long Reserved, long ManagedHeap, long ManagedUsed)
{
    public long Unused => ManagedHeap - ManagedUsed;

    public long Allocated => Reserved - Unused;

    public static MemoryUse Measure()
    {
        // The size of the heap is only known as of the last collection.
        long used = GC.GetTotalMemory(forceFullCollection: false);
        return new MemoryUse(Environment.WorkingSet, Math.Max(used, GC.GetGCMemoryInfo().TotalCommittedBytes), used);
    }
}
