using System.Diagnostics;
using System.Threading;

namespace DouDiZhu.Journeys;

/// <summary>Waiting in real time. The limit is only there to end a test that has failed.</summary>
internal static class Patience
{
    public static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public static void Until(Func<bool> condition, string what) =>
        Assert.True(Within(Limit, condition), $"Waited {Limit} for {what}.");

    /// <returns>Whether the condition came to hold in that time.</returns>
    public static bool Within(TimeSpan time, Func<bool> condition)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
        {
            if (waited.Elapsed > time)
                return false;
        }
        return true;
    }
}
