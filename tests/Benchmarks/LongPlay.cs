namespace DouDiZhu.Benchmarks;

/// <summary>Whether the managed heap grows with the hands played: what is left after many, beside what is left after a few.</summary>
public sealed class LongPlay : IBenchmark
{
    private const double MostGrowth = 0.1;

    public IEnumerable<Figure> Run()
    {
        var run = Inside.Played<ManyHands.Run>(nameof(ManyHands), ManyHands.FileName);
        var (few, many) = (ManyHands.Weighed.Min(), ManyHands.Weighed.Max());
        double after = run.HeapBytes[few] / 1e6;
        return
        [
            new Figure($"Managed heap after {many} Shanghai hands ({run.Plays} plays, {run.SecondsPerHand:0.0} s a hand)", run.HeapBytes[many] / 1e6, $"after {few}", after, "MB")
            {
                Limit = Math.Round(after * (1 + MostGrowth), 2),
            },
        ];
    }
}
