/*
 * Composes looping tunes from scores written as text. Accompany lays a broken chord and a bass
 * line for each character of a harmony string, one bar per character, and the tune's method adds
 * melodies and beats on the same staff. Reverb and Loop then finish the clip, with the harmony's
 * length as the number of bars to keep. The melodies are eight bars of eight steps, so harmony
 * strings are put together in groups of eight chords.
 */
using static DouDiZhu.Sounds.Instruments;

namespace DouDiZhu.Sounds;

/// <summary>The looping tunes, all in the pentatonic scale.</summary>
internal static class Music
{
    private const double Loudness = -22;
    /// <summary>
    /// The silent clip must outlast the tune and its ringing: Clip.Add drops notes past the end,
    /// and Loop cuts the clip at the tune's length, which has to lie inside it.
    /// </summary>
    private const double LongestTune = 60;

    private const string EveningVerse = """
        3 - 5 6 5 - 3 2  | 1 - 2 3 6, - - -  | 1 - 6, 1 2 - 3 5+3 | 2 - - - 0 5, 6, 1
        3 - 5 6 1' - 6 5 | 6 - 5 3 2 - 3 -   | 2 - 3 5 3 2 1 6,   | 1 - - - - - 3 5
        """;

    private const string EveningChorus = """
        6 - - 1' 2' - 1' 6 | 5 - 6 5 3 - - -  | 6 - 1' 2' 3' - 2' 1' | 2' - - - - - 1' 6
        1' - 6 5 6 - 5 3   | 5 - 3 2 3 - 6, - | 2 - 3 5 2 - 1 6,     | 1 - - - - - 1 2
        """;

    private const string TeahouseVerse = """
        5 5+6 5 3 1 3 5 - | 6 6+1' 6 5 3 - 0 3 | 2 2+3 5 3 2 1 6, 1 | 2 - 2+3 2+1 2 - 0 3
        5 5+6 5 3 1 3 5 - | 6 1' 2' 1' 6 - 5 3 | 2 3+5 6 5 3+2 1 2 3 | 1 - 5, 6, 1 - 0 0
        """;

    private const string TeahouseBridge = """
        1' - - 6 1' - 2' - | 3' - 2' 1' 6 - - - | 6 - 1' 6 5 - 3 5 | 6 - - 5 3 - - -
        2 - 3 5 6 - 1' -   | 6 - 5 3 5 - - -    | 6 - 5 6 2' - 1' 6 | 5 - - - - - 0 0
        """;

    /// <summary>For each chord's root: its broken chord and its bass line, one bar of each.</summary>
    private static readonly Dictionary<char, (string Ripple, string BassLine)> Chords = new()
    {
        ['1'] = ("1 5 1' 5 3' 5 1' 5", "1 - - 0 5, - 1 0"),
        ['2'] = ("2 6 2' 6 1' 6 2' 6", "2 - - 0 6, - 2 0"),
        ['4'] = ("4, 1 6 1 1' 6 5 1", "4, - - 0 1 - 6, 0"),
        ['5'] = ("5, 2 5 2 2' 5 6 5", "5, - - 0 2 - 5, 0"),
        ['6'] = ("6, 3 6 3 1' 3 6 3", "6, - - 0 3 - 6, 0"),
    };

    public static IEnumerable<Sound> All =>
    [
        new("Common/Sound/hall", Loudness, () => Evening(tonic: 74, tempo: 88)),
        new("DDZ/Audio/bg_game", Loudness, Teahouse),
        new("Mahjong/Sound/MJ/bg_game", Loudness, () => Evening(tonic: 70, tempo: 120)),
    ];

    private static Clip Evening(int tonic, double tempo)
    {
        // The first eight chords go under the verse and the next eight under the chorus, which
        // enters at bar 8, counting from zero.
        const string harmony = "16251621" + "41656151";
        var staff = Accompany(tonic, tempo, harmony, Zither, 0.3)
            .Play(Zither, EveningVerse)
            .Play(Flute, EveningChorus, 0.5, bar: 8)
            .Play(Zither, EveningChorus, 0.3, octave: -1, bar: 8)
            .Play(Zither, "0 0 0 0 1+2+3 5+6+1' 0 0", 0.35, bar: 7)
            .Play(Bell, "0 0 0 0 5' 3' 1' 0", 0.14, bar: 15)
            .Beat(Drum(), "X.......x.......", 0.16, harmony.Length)
            .Beat(Woodblock(880), "....X.......X..x", 0.09, harmony.Length)
            .Beat(Shaker(), "x.X.", 0.035, harmony.Length);
        // Reverb has to come before Loop, so that echoes running past the last bar are also laid
        // over the first.
        return staff.Clip.Reverb(0.75).Loop(staff.Bars(harmony.Length));
    }

    private static Clip Teahouse()
    {
        // Three groups of eight: the verse, the bridge from bar 8, and the verse again from bar 16
        // on other instruments.
        const string harmony = "16251651" + "46462125" + "16251651";
        var staff = Accompany(72, 120, harmony, Lute, 0.3)
            .Play(Lute, TeahouseVerse, 1.15)
            .Play(Flute, TeahouseBridge, 0.42, bar: 8)
            .Play(Zither, "0 0 0 0 2'+1' 6+5 3+2 1+2", 0.5, bar: 15)
            .Play(Zither, TeahouseVerse, 0.7, bar: 16)
            .Play(Bell, TeahouseVerse, 0.13, octave: 1, bar: 16)
            .Beat(Drum(), "X.......X.....x.", 0.22, harmony.Length)
            .Beat(Woodblock(1050), "....X.......X.......X.....x.X.x.", 0.13, harmony.Length)
            .Beat(Shaker(), "x.Xx", 0.04, harmony.Length);
        return staff.Clip.Reverb(0.5).Loop(staff.Bars(harmony.Length));
    }

    /// <summary>
    /// Each character of the harmony must be a key of Chords, or the lookup throws. "16" gives the
    /// two bars "1 5 1' 5 3' 5 1' 5|6, 3 6 3 1' 3 6 3", played an octave down, with the bass two
    /// octaves down.
    /// </summary>
    private static Staff Accompany(int tonic, double tempo, string harmony, Instrument strings, double gain) =>
        new Staff(Clip.Silence(LongestTune), tonic, tempo)
            .Play(strings, string.Join('|', harmony.Select(root => Chords[root].Ripple)), gain, octave: -1)
            .Play(Bass, string.Join('|', harmony.Select(root => Chords[root].BassLine)), 0.42, octave: -2);
}
