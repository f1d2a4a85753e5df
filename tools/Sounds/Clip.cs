namespace DouDiZhu.Sounds;

/// <summary>Mono samples, and the mixing desk's operations on them. Times are in seconds.</summary>
internal sealed class Clip(float[] samples)
{
    public const int Rate = 32000;

    // Vorbis overshoots a little when decoded, so peaks stay 2.5 dB under full scale.
    private const double Ceiling = 0.75;
    private const double Knee = 0.5;

    private static readonly double[] WallDelays = [0.0297, 0.0371, 0.0411, 0.0437, 0.0533, 0.0619];

    public float[] Samples { get; } = samples;

    public static Clip Silence(double length) => new(new float[Count(length)]);

    /// <summary>Samples a function of time, fading its end so that it never stops with a click.</summary>
    public static Clip Of(double length, Func<double, double> wave) => new Clip(
        [.. Enumerable.Range(0, Count(length)).Select(i => (float)wave((double)i / Rate))]).FadeOut(length / 8);

    public Clip Add(double start, Clip other, double gain = 1)
    {
        var offset = Count(start);
        for (var i = 0; i < other.Samples.Length && offset + i < Samples.Length; i++)
        {
            Samples[offset + i] += (float)(other.Samples[i] * gain);
        }

        return this;
    }

    public Clip FadeOut(double length)
    {
        var count = Count(length);
        for (var i = 0; i < count; i++)
        {
            Samples[^(i + 1)] *= (float)i / count;
        }

        return this;
    }

    /// <summary>Adds a small room: a bank of echoes that dull as they repeat.</summary>
    public Clip Reverb(double amount)
    {
        var dry = Samples.ToArray();
        foreach (var delay in WallDelays)
        {
            var line = new double[Count(delay)];
            var dulled = 0.0;
            for (var i = 0; i < dry.Length; i++)
            {
                ref var echo = ref line[i % line.Length];
                Samples[i] += (float)(echo * amount / WallDelays.Length);
                dulled += (echo - dulled) * 0.55;
                echo = dry[i] + dulled * 0.8;
            }
        }

        return this;
    }

    /// <summary>Lays what rings on past <paramref name="length"/> over the start, so the loop has no seam.</summary>
    public Clip Loop(double length) => new Clip(Samples[..Count(length)]).Add(0, new Clip(Samples[Count(length)..]));

    /// <summary>Brings the audible stretches to one RMS level, rounding off the peaks that would clip.</summary>
    public Clip Level(double decibels)
    {
        var powers = Samples.Chunk(Count(0.05)).Select(block => block.Average(sample => sample * sample)).ToList();
        var gate = powers.Max() / 100;
        var gain = Math.Pow(10, decibels / 20) / Math.Sqrt(powers.Where(power => power > gate).Average());
        return new Clip([.. Samples.Select(sample => (float)Limit(sample * gain))]);
    }

    private static double Limit(double sample)
    {
        var excess = Math.Abs(sample) - Knee;
        return excess <= 0
            ? sample
            : Math.CopySign(Knee + (Ceiling - Knee) * Math.Tanh(excess / (Ceiling - Knee)), sample);
    }

    private static int Count(double seconds) => (int)Math.Round(seconds * Rate);
}
