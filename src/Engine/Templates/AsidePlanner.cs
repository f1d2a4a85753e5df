using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;

namespace DouDiZhu.Engine;

/// <summary>
/// Plans the templates of bundle files that are likely to open soon on a thread of its own, ahead of the frame that
/// first builds them. The files handed over last go first, since what is asked for now shows next, and of a file's
/// templates the largest, which would cost a frame the most. A template that a frame needs first is planned there.
/// Other markup that a frame would read, as an animation's clips, is read there too.
/// </summary>
internal static class AsidePlanner
{
    /// <summary>
    /// How long a file's planning waits for the frame under way to end: longer than the longest frame of a scene's
    /// change, short enough that plans are not held up while the host steps frames without drawing them.
    /// </summary>
    private static readonly TimeSpan LongestWaitToPlan = TimeSpan.FromMilliseconds(250);

    /// <summary>The work handed over, and whether it is a file's planning, which the collection may follow.</summary>
    private static readonly ConcurrentStack<(Action Work, bool Plans)> Waiting = [];

    /// <summary>Whether the last work done planned a file, since the collection last asked for.</summary>
    private static bool _plannedSinceCollecting;
    private static readonly SemaphoreSlim Queued = new(0);
    private static readonly Lock Starting = new();

    /// <summary>Plans made from bundle files, by their markup, until a template with that markup takes one.</summary>
    private static readonly ConcurrentDictionary<(ComponentCatalog, string), TemplatePlan> Ahead = new();

    /// <summary>
    /// The last template with each markup that was built, made ahead or not. It keeps its plan for as long as it lives,
    /// as its bundle does, so a file handed over again, as by a scene that comes back and names its next ones again,
    /// plans only the templates that no living template holds: planned again, the lobby's were held for ever, since
    /// no template took them, and the collection after that planning fell in the next scene's change.
    /// </summary>
    private static readonly ConcurrentDictionary<(ComponentCatalog, string), WeakReference<Template>> Taken = new();

    /// <summary>Guards <see cref="_unfinished"/>, and is pulsed when it comes to 0.</summary>
    private static readonly object Finishing = new();

    private static Thread? _thread;

    /// <summary>The files handed over and not yet planned, with the collection that may follow the last.</summary>
    private static int _unfinished;

    /// <summary>Reads the files and plans their templates; a file that is missing or damaged is passed over.</summary>
    public static void AddFiles(IEnumerable<string> bundleFiles, ComponentCatalog catalog) =>
        Push([.. bundleFiles.Reverse().Select(file => ((Action)(() => PlanFile(file, catalog)), true))]);

    /// <summary>
    /// Has markup read on this thread, by work that touches nothing that the main thread uses but what it is handed;
    /// a fault in it is passed over, and met by the frame that reads the markup itself.
    /// </summary>
    public static void Add(Action read) => Push([(read, false)]);

    /// <summary>
    /// The plan made ahead for this markup, which no other template takes then; null when there is none, and the
    /// template plans it itself. Either way the template is noted as holding a plan of it.
    /// </summary>
    public static TemplatePlan? Take(ComponentCatalog catalog, ReadOnlyMemory<byte> markup, Template taker)
    {
        var key = (catalog, Encoding.UTF8.GetString(markup.Span));
        Taken[key] = new(taker);
        return Ahead.TryRemove(key, out var plan) ? plan : null;
    }

    /// <summary>Whether a plan made ahead for this markup waits to be taken.</summary>
    internal static bool Holds(ComponentCatalog catalog, string markup) => Ahead.ContainsKey((catalog, markup));

    /// <summary>Waits until every file handed over so far is planned.</summary>
    /// <returns>False when that took longer than <paramref name="timeout"/>.</returns>
    internal static bool WaitUntilPlanned(TimeSpan timeout)
    {
        long started = Stopwatch.GetTimestamp();
        lock (Finishing)
        {
            while (_unfinished > 0)
            {
                var left = timeout - Stopwatch.GetElapsedTime(started);
                if (left <= TimeSpan.Zero || !Monitor.Wait(Finishing, left))
                    return false;
            }
            return true;
        }
    }

    private static void PlanFile(string file, ComponentCatalog catalog)
    {
        if (!File.Exists(file))
            return;
        var (_, entries) = BundleFile.Read(File.ReadAllBytes(file));
        foreach (var entry in entries.Where(entry => entry.Kind == AssetKind.Template).OrderByDescending(entry => entry.Content.Length))
        {
            var key = (catalog, Encoding.UTF8.GetString(entry.Content.Span));
            if (Ahead.ContainsKey(key) || (Taken.TryGetValue(key, out var taker) && taker.TryGetTarget(out _)))
                continue;
            try
            {
                Ahead.TryAdd(key, TemplatePlan.WithoutAssets(entry.Content, catalog));
            }
            catch (Exception)
            {
                // The frame that builds this template meets the same fault.
            }
        }
    }

    private static void Push((Action Work, bool Plans)[] work)
    {
        lock (Finishing)
            _unfinished += work.Length;
        Waiting.PushRange(work);
        Queued.Release(work.Length);
        lock (Starting)
        {
            if (_thread is null)
            {
                _thread = new Thread(Work) { IsBackground = true, Name = "Template plans", Priority = ThreadPriority.BelowNormal };
                _thread.Start();
            }
        }
    }

    private static void Work()
    {
        while (true)
        {
            Queued.Wait();
            if (!Waiting.TryPop(out var work))
                continue;
            // Files are handed over by the frame that shows a scene, the longest of its change: what planning allocates
            // alongside it had the collection of the young generations fall in it, which paused that frame for 6 to
            // 14 ms. Begun after it, planning allocates in the short frames that follow.
            GameLoop.WaitBetweenFrames(LongestWaitToPlan);
            _plannedSinceCollecting |= work.Plans;
            try
            {
                work.Work();
            }
            catch (Exception)
            {
                // A template's fault shows in the frame that builds it, and a clip's in the frame that plays it; a bundle
                // file that can't be read is passed over.
            }
            // The plans are kept until a template takes them, and the lobby's (the tables', and its slowest panels')
            // come to some 15 MB of allocation: the next collection of the young generations moves what is kept of
            // them and of the scene that just came in, and that was one of about 20 ms as the lobby's next panel
            // opened. Asked for as the planning ends and run once the scene's frames are light again, the collection
            // leaves the panels after it to open without one.
            // An animation's clips come to a few kilobytes, which no collection need follow.
            if (Waiting.IsEmpty && _plannedSinceCollecting)
            {
                ManagedHeap.CollectSoon();
                _plannedSinceCollecting = false;
            }
            lock (Finishing)
            {
                if (--_unfinished == 0)
                    Monitor.PulseAll(Finishing);
            }
        }
    }
}
