namespace DouDiZhu.Sounds;

/// <summary>
/// Plays numbered notation onto a clip. Each word lasts an eighth: 1 to 7 are scale degrees, ' raises and , lowers
/// by an octave, - holds, 0 rests, + splits the eighth between notes, and | is a bar line.
/// </summary>
internal sealed class Staff(Clip clip, int tonic, double beatsPerMinute)
{
    private static readonly int[] Semitones = [0, 2, 4, 5, 7, 9, 11];

    private readonly double _eighth = 30 / beatsPerMinute;

    public Clip Clip => clip;

    public double Bars(int count) => count * 8 * _eighth;

    public Staff Play(Instrument instrument, string notation, double gain = 1, int octave = 0, int bar = 0)
    {
        var words = notation.Split([' ', '|', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < words.Length; i++)
        {
            if (words[i] is "-" or "0")
            {
                continue;
            }

            var notes = words[i].Split('+');
            var step = _eighth / notes.Length;
            var held = words.Skip(i + 1).TakeWhile(word => word == "-").Count() * _eighth;
            var accent = i % 4 == 0 ? 1 : 0.84;
            for (var n = 0; n < notes.Length; n++)
            {
                var note = instrument(Pitch(notes[n]) + 12 * octave, n == notes.Length - 1 ? step + held : step);
                clip.Add(Bars(bar) + i * _eighth + n * step, note, gain * accent);
            }
        }

        return this;
    }

    /// <summary>Repeats a rhythm of sixteenths, X strong and x weak, for some bars.</summary>
    public Staff Beat(Clip hit, string rhythm, double gain, int bars)
    {
        for (var i = 0; i < bars * 16; i++)
        {
            var stroke = rhythm[i % rhythm.Length];
            if (stroke != '.')
            {
                clip.Add(i * _eighth / 2, hit, stroke == 'X' ? gain : gain / 2);
            }
        }

        return this;
    }

    private int Pitch(string note) =>
        tonic + Semitones[note[0] - '1'] + 12 * (note.Count(c => c == '\'') - note.Count(c => c == ','));
}
