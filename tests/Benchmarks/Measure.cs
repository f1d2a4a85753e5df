using System.Diagnostics;

namespace DouDiZhu.Benchmarks;

public static class Measure
{
    /// <summary>Milliseconds for one call: the median of some batches, after a call to warm up.</summary>
    public static double Time(Action action, int callsPerBatch = 100, int batches = 15)
    {
        action();
        var times = new double[batches];
        for (var batch = 0; batch < batches; batch++)
        {
            var start = Stopwatch.GetTimestamp();
            for (var call = 0; call < callsPerBatch; call++)
                action();

            times[batch] = Stopwatch.GetElapsedTime(start).TotalMilliseconds / callsPerBatch;
        }

        Array.Sort(times);
        return times[batches / 2];
    }
}
