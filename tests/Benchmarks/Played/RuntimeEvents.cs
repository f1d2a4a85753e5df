/*
 * Listens to the runtime's event source and turns its separate start and end events into finished
 * records of compiled methods, collections and pauses. OnEventSourceCreated subscribes,
 * OnEventWritten pairs the events and fills the lists, and Within later picks the records that
 * touch a stretch of time and formats them as text. One lock guards the lists and the
 * half-finished state, as events may arrive on another thread than the one that asks. Only what
 * happened while the listener was subscribed can be told.
 */
using System.Diagnostics.Tracing;
using System.Globalization;
using System.Text;

namespace DouDiZhu.Benchmarks;

/// <summary>
/// The runtime's own events of the just-in-time compiler and the collector, kept with their times, so that a long frame
/// can be told what was compiled and collected while it ran.
/// </summary>
internal sealed class RuntimeEvents : EventListener
{
    private const EventKeywords Collector = (EventKeywords)0x1, Compiler = (EventKeywords)0x10;

    // The runtime's event ids.
    private const int JittingStarted = 145, MethodLoaded = 143, GcStart = 1, HeapStats = 4, SuspendBegin = 9, SuspendEnd = 8, RestartEnd = 3;

    /// <summary>
    /// Indexed by the number in the collection event's Reason, so the order is fixed: 1 reads as
    /// "induced".
    /// </summary>
    private static readonly string[] Reasons =
    [
        "allocation", "induced", "low memory", "empty", "large allocation", "out of space", "out of large space",
        "induced, not forced", "internal", "induced on low memory", "induced compacting", "low memory host",
        "full compacting", "low memory host, blocking",
    ];

    private static readonly string[] Types = ["blocking", "background", "blocking in the background"];

    private readonly Lock _lock = new();
    /// <summary>
    /// Compilations begun and not yet loaded, by system thread id, so that methods compiling at
    /// once on several threads don't mix.
    /// </summary>
    private readonly Dictionary<long, DateTime> _jittingSince = [];
    private readonly List<(DateTime Started, DateTime Ended, long Thread, string Method)> _compiled = [];
    private readonly List<(DateTime Started, long Thread, int Generation, string Type, string Reason, double Promoted)> _collections = [];
    private readonly List<(DateTime Suspending, DateTime Suspended, DateTime Restarted)> _pauses = [];
    /// <summary>
    /// The pause in progress; it belongs to the whole process, so one pair of times is enough.
    /// </summary>
    private DateTime? _suspending, _suspended;

    /// <summary>What was compiled on the thread, and what collected or paused the threads, between the two times.</summary>
    public string Within(DateTime from, DateTime to, long thread)
    {
        lock (_lock)
        {
            var text = new StringBuilder();
            // Overlap is enough: a method begun before the stretch but finished within it held the
            // thread up too.
            var compiled = _compiled.Where(method => method.Thread == thread && method.Ended >= from && method.Started <= to).ToList();
            // Only the part inside the stretch counts: a method compiled from 5 ms before it until
            // 3 ms into it adds 3 ms here, though its own line below says 8.
            double compiling = compiled.Sum(method => (Min(method.Ended, to) - Max(method.Started, from)).TotalMilliseconds);
            text.Append(CultureInfo.InvariantCulture, $"    compiled on the main thread: {compiled.Count} methods, {compiling:0.0} ms\n");
            foreach (var method in compiled)
                text.Append(CultureInfo.InvariantCulture, $"      {(method.Ended - method.Started).TotalMilliseconds,6:0.00} ms  {method.Method}\n");
            // A collection is kept with its start alone, so one begun up to 200 ms earlier is
            // listed as well, and marked as begun before the frame.
            foreach (var (started, by, generation, type, reason, promoted) in _collections.Where(gc => gc.Started >= from.AddMilliseconds(-200) && gc.Started <= to))
                text.Append(CultureInfo.InvariantCulture, $"    collection of generation {generation}, {type}, {reason}, {promoted:0.0} MB promoted, {(by == thread ? "by the main thread" : $"by the thread {ThreadName(by)}")}{(started < from ? ", begun before the frame" : "")}\n");
            foreach (var (suspending, suspended, restarted) in _pauses.Where(pause => pause.Restarted >= from && pause.Suspending <= to))
            {
                text.Append(CultureInfo.InvariantCulture, $"    threads paused {(Min(restarted, to) - Max(suspending, from)).TotalMilliseconds:0.0} ms in the frame ")
                    .Append(CultureInfo.InvariantCulture, $"(of {(restarted - suspending).TotalMilliseconds:0.0}, {(suspended - suspending).TotalMilliseconds:0.0} of them stopping the threads)\n");
            }
            return text.ToString();
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        // Verbose, because the runtime raises the start of a method's compilation at that level
        // only.
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, Collector | Compiler);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        lock (_lock)
        {
            switch (e.EventId)
            {
                case JittingStarted:
                    _jittingSince[e.OSThreadId] = e.TimeStamp;
                    break;
                // A load with no start noted on its thread, as of code compiled ahead of time,
                // matches no case and is left out.
                case MethodLoaded when _jittingSince.Remove(e.OSThreadId, out var started):
                    _compiled.Add((started, e.TimeStamp, e.OSThreadId, Method(e)));
                    break;
                case GcStart:
                    // The promoted size isn't known at the start; it stays 0 until the heap
                    // statistics come.
                    _collections.Add((e.TimeStamp, e.OSThreadId, Convert.ToInt32(Payload(e, "Depth"), CultureInfo.InvariantCulture),
                        Name(Types, Payload(e, "Type")), Name(Reasons, Payload(e, "Reason")), 0));
                    break;
                // The statistics go to the collection begun last; with none seen yet, there is
                // nothing to add them to.
                case HeapStats when _collections.Count > 0:
                    double promoted = new[] { "TotalPromotedSize0", "TotalPromotedSize1", "TotalPromotedSize2", "TotalPromotedSize3" }
                        .Sum(name => Convert.ToDouble(Payload(e, name) ?? 0, CultureInfo.InvariantCulture)) / (1 << 20);
                    // The list holds value tuples, so the changed copy has to be put back.
                    _collections[^1] = _collections[^1] with { Promoted = promoted };
                    break;
                case SuspendBegin:
                    (_suspending, _suspended) = (e.TimeStamp, null);
                    break;
                case SuspendEnd:
                    _suspended = e.TimeStamp;
                    break;
                // A restart whose beginning wasn't seen is ignored. Without a suspend end, the
                // stopping counts as 0 ms.
                case RestartEnd when _suspending is { } suspending:
                    _pauses.Add((suspending, _suspended ?? suspending, e.TimeStamp));
                    _suspending = null;
                    break;
            }
        }
    }

    /// <summary>
    /// The method's namespace and name; for a stub that the runtime made, which all bear the same few names, with the
    /// signature that tells them apart.
    /// </summary>
    private static string Method(EventWrittenEventArgs e) => Payload(e, "MethodNamespace") is "dynamicClass" or "System.SpanHelpers" && Payload(e, "MethodName") is string name && (name.StartsWith("IL_STUB", StringComparison.Ordinal) || name.Contains("Simd", StringComparison.Ordinal))
        ? $"{Payload(e, "MethodNamespace")}.{name} {Payload(e, "MethodSignature")}"
        : $"{Payload(e, "MethodNamespace")}.{Payload(e, "MethodName")}";

    /// <summary>The thread's name as the system has it, while the thread lives.</summary>
    private static string ThreadName(long thread)
    {
        try
        {
            return $"'{File.ReadAllText($"/proc/self/task/{thread}/comm").TrimEnd()}'";
        }
        catch (IOException)
        {
            return $"{thread}, since ended";
        }
    }

    /// <summary>
    /// Null when the event has no names or lacks this one, for which IndexOf gives -1.
    /// </summary>
    private static object? Payload(EventWrittenEventArgs e, string name) =>
        e.PayloadNames?.IndexOf(name) is int index and >= 0 ? e.Payload![index] : null;

    /// <summary>
    /// A number past the table's end is shown as it is: 14 as a reason gives "14".
    /// </summary>
    private static string Name(string[] names, object? value) =>
        Convert.ToInt32(value, CultureInfo.InvariantCulture) is int index && index < names.Length ? names[index] : $"{value}";

    private static DateTime Min(DateTime a, DateTime b) => a < b ? a : b;

    private static DateTime Max(DateTime a, DateTime b) => a > b ? a : b;
}
