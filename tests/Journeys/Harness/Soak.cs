namespace DouDiZhu.Journeys;

/// <summary>How long the seeded fault journeys run: the variable DOUDIZHU_SOAK multiplies their number of seeds.</summary>
public static class Soak
{
    public static int Factor { get; } =
        int.TryParse(Environment.GetEnvironmentVariable("DOUDIZHU_SOAK"), out int factor) ? Math.Max(factor, 1) : 1;

    /// <summary>The seeds from 1 on, <paramref name="count"/> of them in an ordinary run. Each is a theory's row.</summary>
    public static IEnumerable<int> Seeds(int count = 1) => Enumerable.Range(1, count * Factor);
}
