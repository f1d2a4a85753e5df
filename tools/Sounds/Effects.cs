/*
 * Builds short effects by layering clips, and lists each one under its path with the function that
 * makes it. Clip.Add mixes into the clip it is called on and drops whatever runs past that clip's
 * end, so the first clip in a chain sets the length of the whole. Melodic effects go through
 * Jingle, which supplies the staff to play on and finishes the sound.
 */
using static System.Math;
using static DouDiZhu.Sounds.Instruments;

namespace DouDiZhu.Sounds;

internal static class Effects
{
    public static IEnumerable<Sound> All =>
    [
        new("Common/Sound/click", -20, () => Click(760)),
        new("DDZ/Audio/button", -20, () => Click(620)),
        new("DDZ/Audio/fapai", -22, Deal),
        new("DDZ/Audio/bomb", -16, Bomb),
        new("DDZ/Audio/rocket", -18, Rocket),
        new("DDZ/Audio/plane", -20, Plane),
        new("DDZ/Audio/alarm", -20, Alarm),
        new("DDZ/Audio/spring", -19, Spring),
        new("DDZ/Audio/MusicEx_Win", -18, Win),
        new("DDZ/Audio/MusicEx_Lose", -19, Lose),
        new("Scenes/Splash/splash", -18, Splash),
    ];

    /// <summary>
    /// A woodblock lasts 0.12 s, so the second knock, which starts at 0.03 s, loses its last 0.03
    /// s.
    /// </summary>
    private static Clip Click(double hertz) => Woodblock(hertz).Add(0.03, Woodblock(hertz * 1.5), 0.5);

    private static Clip Deal()
    {
        // The last of the 17 cards starts at 16 × 0.105 = 1.68 s and its knock ends at 1.835 s,
        // just inside the clip.
        var clip = Clip.Silence(1.9);
        for (var card = 0; card < 17; card++)
        {
            // The remainder scatters the pitches instead of letting them climb: 2300, 2670, 3040,
            // then 2510.
            var hertz = 2300 + card * 370 % 900;
            var slide = Noise(0.09, t => hertz + 16000 * t, t => Min(t / 0.015, 1) * Exp(-50 * t));
            clip.Add(card * 0.105, slide).Add(card * 0.105 + 0.035, Woodblock(hertz / 9.0), 0.12);
        }

        return clip;
    }

    /// <summary>
    /// A whistle falls from 1900 to 760 Hz in 0.3 s, and the three layers of the blast start
    /// together as it ends. The longest lasts 1.4 s and fills the clip exactly.
    /// </summary>
    private static Clip Bomb() => Clip.Silence(1.7)
        .Add(0, Sweep(0.3, t => 1900 - 3800 * t, t => Min(t / 0.05, 1)), 0.12)
        .Add(0.3, Noise(0.2, _ => 2600, t => Exp(-24 * t)), 0.8)
        .Add(0.3, Noise(1.4, t => 110 + 900 * Exp(-7 * t), t => Exp(-3 * t)), 1.3)
        .Add(0.3, Sweep(0.9, t => 44 + 110 * Exp(-11 * t), t => Exp(-4.5 * t)), 0.8);

    /// <summary>
    /// The volume curve is half a sine wave over the full length, so the roar starts and ends at
    /// silence.
    /// </summary>
    private static Clip Rocket() => Noise(1.7, t => 160 + 1100 * t * t, t => Sin(PI * t / 1.7))
        .Add(0, Noise(1.3, _ => 95, t => Min(t / 0.1, 1) * Exp(-1.5 * t)), 0.9)
        .Add(0.45, Sweep(1.1, t => 500 * Pow(4, t), t => Sin(PI * t / 1.1)), 0.1);

    private static Clip Plane()
    {
        const double length = 1.8;
        var clip = Noise(length, t => 1700 - 600 * t, Nearness);
        for (var harmonic = 1; harmonic <= 9; harmonic++)
        {
            var n = harmonic;
            // The hyperbolic tangent slides the base pitch from about 137 Hz to 93 Hz, passing 115
            // Hz at the midpoint, where Nearness peaks.
            var engine = Sweep(length, t => n * (115 - 22 * Tanh(5 * (t - length / 2))), Propeller);
            clip.Add(0, engine, 1.1 / n);
        }

        return clip;

        static double Nearness(double t) => Pow(Sin(PI * t / length), 2);
        // Flutters 27 times a second between half and all of the nearness.
        static double Propeller(double t) => Nearness(t) * (0.75 + 0.25 * Sin(Tau * 27 * t));
    }

    private static Clip Alarm() => Sweep(0.9, t => 900 + 190 * Sin(Tau * 3.3 * t), t => Min(t / 0.02, 1));

    private static Clip Spring() => Jingle(1.9, 170, staff => staff
        .Play(Zither, "1+2+3 5+6+1' 2'+3'+5' 6' -")
        .Play(Bell, "0 0 0 1'' 6' 1''", 0.35));

    private static Clip Win() => Jingle(3.2, 168, staff => staff
        .Play(Lute, "1+2 3+5 6 5 6 1' 2' 0 1'+1' 1'+1' 1'")
        .Play(Flute, "0 0 6 5 6 1' 2' - 1' - - - -", 0.55)
        .Play(Bass, "1 - 4 - 4 - 5 - 1 - - - -", 0.6, octave: -2)
        .Play(Bell, "0 0 0 0 0 0 0 0 3' 5' 1''", 0.3)
        .Beat(Drum(), "X...X...X...X.xx", 0.5, 1)
        .Clip.Add(staff.Bars(1), Cymbal(1.4), 0.2).Add(staff.Bars(1), Gong(1.7), 0.4));

    private static Clip Lose() => Jingle(3.2, 116, staff => staff
        .Play(Flute, "6 5 3 - 2 1 6, - - -", 0.6)
        .Play(Zither, "6, 3 1' 0 2 6 6,+3+6 -", 0.5, octave: -1)
        .Play(Bass, "6, - - - 2 - 6, - - -", 0.5, octave: -2));

    private static Clip Splash() => Jingle(2, 180, staff => staff
        .Play(Zither, "5,+6,+1 2+3+5 6 1' - -")
        .Play(Bell, "0 0 0 1' 3'+5' 1''", 0.35)
        .Clip.Add(0.5, Gong(1.5), 0.6).Add(0.5, Drum(), 0.5));

    private static Clip Jingle(double length, double tempo, Action<Staff> play)
    {
        var staff = new Staff(Clip.Silence(length), 72, tempo);
        // What the callback returns is dropped, so its notes count only because they are mixed
        // into this staff's clip.
        play(staff);
        // The fade comes after the reverb so that echoes cut off by the clip's end also die away.
        return staff.Clip.Reverb(0.6).FadeOut(0.4);
    }
}
