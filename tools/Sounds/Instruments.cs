/*
 * Synthesises notes and percussion. Strike adds up decaying sines for plucked strings, bells, wood
 * and gongs, while Sweep and Noise follow curves of pitch and volume. They all hand a function of
 * time to Clip.Of. Those in Flute, Sweep and Noise carry a phase or filter state from call to
 * call, so they depend on being called once per sample, in order of time.
 */
using static System.Math;

namespace DouDiZhu.Sounds;

/// <summary>Sounds one note: a MIDI pitch, held for some seconds.</summary>
internal delegate Clip Instrument(int pitch, double length);

internal static class Instruments
{
    /// <summary>
    /// The string rings 0.9 s past the note, up to 2.4 s in all: 0.5 s held gives 1.4 s, and 2 s
    /// held gives 2.4 s.
    /// </summary>
    public static Clip Zither(int pitch, double length) => Pluck(pitch, Min(length + 0.9, 2.4), 2.2, 0.17, 1.35);

    public static Clip Lute(int pitch, double length) => Pluck(pitch, Min(length + 0.25, 1.2), 5, 0.11, 1.15);

    public static Clip Bass(int pitch, double length) => Pluck(pitch, length + 0.1, 2.6, 0.25, 1.8);

    public static Clip Flute(int pitch, double length)
    {
        var hertz = Hertz(pitch);
        var phase = 0.0;
        var breath = Noise(length, _ => hertz * 2, t => Min(t / 0.02, 1) * (0.3 + Exp(-12 * t)));
        return Clip.Of(length + 0.06, t =>
        {
            // The note starts 2% flat and quickly rises to pitch, while the vibrato takes half a
            // second to reach its full 0.6%.
            var scoop = -0.02 * Exp(-45 * t);
            var vibrato = 0.006 * Min(t / 0.5, 1) * Sin(Tau * 5.3 * t);
            // Phase is summed step by step because the pitch moves; multiplying the current pitch
            // by the time would bend the tone wrongly.
            phase += Tau * hertz * (1 + scoop + vibrato) / Clip.Rate;
            var tone = Sin(phase) + 0.3 * Sin(2 * phase) + 0.14 * Sin(3 * phase) + 0.04 * Sin(5 * phase);
            return 0.5 * tone * Min(t / 0.05, 1) * Exp(-0.35 * t);
        }).Add(0, breath, 0.05);
    }

    /// <summary>
    /// Each partial is a multiple of the base pitch, a gain and a decay rate; higher ones die
    /// sooner.
    /// </summary>
    public static Clip Bell(int pitch, double length) =>
        Strike(length + 0.8, Hertz(pitch), [(1, 0.7, 4), (2, 0.15, 6), (4.02, 0.14, 11), (5.4, 0.05, 18)]);

    public static Clip Woodblock(double hertz) => Strike(0.12, hertz, [(1, 0.8, 55), (2.6, 0.3, 90), (4.2, 0.1, 140)]);

    public static Clip Gong(double length) => Strike(length, 146.8,
        [(1, 0.5, 1.8), (1.51, 0.3, 2), (2.02, 0.3, 2.3), (2.74, 0.22, 2.8), (3.9, 0.15, 3), (5.43, 0.1, 4)]);

    public static Clip Drum() => Sweep(0.35, t => 78 + 90 * Exp(-35 * t), t => Exp(-13 * t))
        .Add(0, Noise(0.05, _ => 900, t => Exp(-70 * t)), 0.25);

    public static Clip Shaker() => Noise(0.08, _ => 6500, t => Min(t / 0.008, 1) * Exp(-55 * t));

    /// <summary>
    /// Dividing by the length brings the volume to the same low level, about 0.7%, at the end of
    /// any cymbal.
    /// </summary>
    public static Clip Cymbal(double length) => Noise(length, t => 5200 + 900 * Sin(90 * t), t => Exp(-5 * t / length));

    /// <summary>A sine whose pitch and volume follow two curves.</summary>
    public static Clip Sweep(double length, Func<double, double> hertz, Func<double, double> volume)
    {
        var phase = 0.0;
        return Clip.Of(length, t => Sin(phase += Tau * hertz(t) / Clip.Rate) * volume(t));
    }

    /// <summary>A band of noise whose centre and volume follow two curves.</summary>
    public static Clip Noise(double length, Func<double, double> hertz, Func<double, double> volume)
    {
        // The fixed seed gives the same noise on every call.
        var random = new Random(54);
        double low = 0, band = 0;
        return Clip.Of(length, t =>
        {
            // The cap keeps the filter stable at high centres. It takes hold at about 5,900 Hz, so
            // the shaker's 6,500 Hz is already held there.
            var step = Min(2 * Sin(PI * hertz(t) / Clip.Rate), 1.1);
            low += step * band;
            band += step * (random.NextDouble() * 2 - 1 - low - 0.8 * band);
            // A larger step lets a wider band through, and so more power; the division evens that
            // out.
            return band / Sqrt(step) * volume(t);
        });
    }

    /// <summary>
    /// Pitch 69 is 440 Hz and each 12 steps double it, so 81 is 880 Hz.
    /// </summary>
    private static double Hertz(int pitch) => 440 * Pow(2, (pitch - 69) / 12.0);

    /// <summary>A string plucked at a fraction of its length; its higher harmonics die sooner.</summary>
    private static Clip Pluck(int pitch, double length, double decay, double place, double dullness) => Strike(
        length,
        Hertz(pitch),
        [
            .. Enumerable.Range(1, 12).Select(n =>
                (n * (1 + 0.00008 * n * n), Sin(PI * n * place) / Pow(n, dullness), decay * (0.55 + 0.45 * n))),
        ]);

    private static Clip Strike(double length, double hertz, (double Ratio, double Gain, double Decay)[] partials)
    {
        // Partials from 12,800 Hz up are left out, since any above half the sample rate would fold
        // back as false tones.
        var audible = Array.FindAll(partials, partial => partial.Ratio * hertz < Clip.Rate * 0.4);
        // The 2 ms ramp keeps the start from clicking.
        return Clip.Of(length, t =>
            Min(t / 0.002, 1) * audible.Sum(p => p.Gain * Exp(-p.Decay * t) * Sin(Tau * hertz * p.Ratio * t)));
    }
}
