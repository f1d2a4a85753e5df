using System.Collections.Concurrent;

namespace DouDiZhu.Engine;

/// <summary>
/// Plans templates on a thread of its own ahead of the frame that first builds them: the templates of a bundle are
/// handed over as it opens. The bundle opened last goes first, since what opens now is what shows next, and of its
/// templates the largest, which would cost a frame the most. A template that a frame needs first is planned there.
/// </summary>
internal static class AsidePlanner
{
    private static readonly ConcurrentStack<Action> Waiting = [];
    private static readonly SemaphoreSlim Queued = new(0);
    private static readonly Lock Starting = new();
    private static Thread? _thread;

    public static void Add(IEnumerable<Template> templates)
    {
        if (!Template.PlansAside)
            return;
        Action[] planners = [.. templates.OrderBy(template => template.MarkupLength).Select(template => template.Planner())];
        if (planners.Length == 0)
            return;
        Waiting.PushRange(planners);
        Queued.Release(planners.Length);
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
            if (!Waiting.TryPop(out var plan))
                continue;
            try
            {
                plan();
            }
            catch (Exception)
            {
                // The frame that builds the template meets the same fault.
            }
        }
    }
}
