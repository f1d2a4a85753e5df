namespace DouDiZhu.Engine;

/// <summary>Randomness from the host, so that a test can repeat a run. Main thread only.</summary>
public static class Dice
{
    internal static Random Source { get; set; } = Random.Shared;

    /// <summary>A whole number from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => max > min ? Source.Next(min, max) : min;

    public static float Range(float min, float max) => min + (max - min) * Source.NextSingle();
}
