/*
 * Measures memory on every update and writes the result to five labels. Describe only builds the
 * texts and touches no label, so it can be used without this component.
 */
using System.Globalization;

namespace DouDiZhu.Client;

/// <summary>The console's memory readout.</summary>
public sealed class DevelopMemory : Component
{
    private const string TotalAllocMemroyFormation = "Alloc Memory : {0}M";
    private const string TotalReservedMemoryFormation = "Reserved Memory : {0}M";
    private const string TotalUnusedReservedMemoryFormation = "Unused Reserved: {0}M";
    private const string ManagedHeapFormation = "Managed Heap : {0}M";
    private const string ManagedUsedFormation = "Managed Used : {0}M";
    /// <summary>
    /// Decimal megabytes: 250,000,000 bytes read as 250, not 238.
    /// </summary>
    private const float _byteToMB = 1e-6f;

    public Label alloc = null!, reserved = null!, unused = null!, managedHeap = null!, managedUsed = null!;

    /// <summary>The five lines of both consoles, in millions of bytes.</summary>
    public static string[] Describe(MemoryUse memory) =>
    [
        Line(TotalAllocMemroyFormation, memory.Allocated),
        Line(TotalReservedMemoryFormation, memory.Reserved),
        Line(TotalUnusedReservedMemoryFormation, memory.Unused),
        Line(ManagedHeapFormation, memory.ManagedHeap),
        Line(ManagedUsedFormation, memory.ManagedUsed),
    ];

    protected override void OnUpdate()
    {
        // Zip pairs by position, so this order must match the lines in Describe; a surplus label
        // or line would be skipped without an error.
        Label[] labels = [alloc, reserved, unused, managedHeap, managedUsed];
        foreach (var (label, line) in labels.Zip(Describe(MemoryUse.Measure())))
            label.Text = line;
    }

    /// <summary>
    /// The number is made into text first, with seven significant digits: 123,456,789 bytes become
    /// 123.4568.
    /// </summary>
    private static string Line(string format, long bytes) =>
        string.Format(CultureInfo.InvariantCulture, format, (bytes * _byteToMB).ToString("G7", CultureInfo.InvariantCulture));
}
