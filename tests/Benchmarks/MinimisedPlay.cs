namespace DouDiZhu.Benchmarks;

/// <summary>
/// Whether a minimised window's memory grows with the hands played on trusteeship: the most that the process held
/// after many, beside the most after a few.
/// </summary>
public sealed class MinimisedPlay : IBenchmark
{
    private const double MostGrowth = 0.05;

    public IEnumerable<Figure> Run()
    {
        // Methods run once a hand are compiled again after some thirty hands, which grew the peak by 3 to 4 MB by the
        // hundredth; compiled once, it didn't grow at all, and with steps that let go of nothing it grew 4%.
        var run = Inside.Played<Minimised.Run>(nameof(Minimised), Minimised.FileName, tiered: false);
        var (few, many) = (Minimised.Weighed.Min(), Minimised.Weighed.Max());
        double after = run.PeakBytes[few] / 1e6;
        return
        [
            new Figure($"Peak memory after {many} Shanghai hands minimised on trusteeship ({run.SecondsPerHand:0.0} s a hand)", run.PeakBytes[many] / 1e6, $"after {few}", after, "MB")
            {
                Limit = Math.Round(after * (1 + MostGrowth), 2),
            },
        ];
    }
}
