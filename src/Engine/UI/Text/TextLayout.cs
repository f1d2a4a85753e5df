using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;

namespace DouDiZhu.Engine;

/// <summary>A text broken into lines and placed, in a box with its origin at the top left and y down.</summary>
internal sealed class TextLayout : IDisposable
{
    private const string NeverFirst = "，。、；：！？）】》」』”’…％,.;:!?)]%";
    private const string NeverLast = "（【《「『“‘([";

    // The middle of a Chinese character lies this share of its size above the baseline.
    private const float MiddleAboveBaseline = 0.38f;

    private readonly List<Letter> _letters;
    private readonly FontFace _face;
    private readonly SKFont[] _fonts;
    private readonly float[] _advances;
    private readonly List<Line> _lines = [];
    private readonly int _textLength;
    private List<Run>? _runs;
    private SKRect? _ink;

    /// <param name="wrapWidth">Lines break to fit this width, unless it is 0.</param>
    /// <param name="alignment">Where short lines lie: 0 left, 1 right.</param>
    public TextLayout(List<Letter> letters, int textLength, FontFace face, float size, float lineSpacing, float wrapWidth, float alignment)
    {
        (_letters, _textLength, _face) = (letters, textLength, face);
        _fonts = [.. letters.Select(FontOf)];
        _advances = [.. letters.Select((letter, i) => _fonts[i].MeasureText([GlyphOf(i)]))];
        float top = 0;
        for (int start = 0, next; start <= letters.Count; start = next)
        {
            (int end, next) = FindBreak(start, wrapWidth);
            float largest = end > start ? letters[start..end].Max(letter => letter.Size) : size;
            _lines.Add(new Line(start, end, 0, Span(start, end), top, largest * lineSpacing, largest));
            top += largest * lineSpacing;
        }
        Size = new Vector2(_lines.Max(line => line.Width), top);
        for (int i = 0; i < _lines.Count; i++)
            _lines[i] = _lines[i] with { Left = (Size.X - _lines[i].Width) * alignment };
    }

    public Vector2 Size { get; }

    /// <summary>The glyphs, in stretches of one style on one line.</summary>
    public List<Run> Runs => _runs ??= [.. _lines.SelectMany(RunsOf)];

    /// <summary>
    /// The box that the glyphs' filled outlines lie in, empty where none shows: a glyph reaches beyond its advance and
    /// its line where its shape does, as a descender in a line of spacing 1 does.
    /// </summary>
    public SKRect Ink => _ink ??= Runs.Select(run => run.Ink).Where(ink => !ink.IsEmpty).Aggregate(SKRect.Empty, Joined);

    /// <summary>The letters that fit a box, ending in an ellipsis.</summary>
    public List<Letter> CutToFit(Vector2 box)
    {
        int last = Math.Max(0, _lines.FindLastIndex(line => line.Top + line.Height <= box.Y));
        var kept = new List<Letter>();
        for (int i = 0; i <= last; i++)
        {
            var (start, end) = (_lines[i].Start, _lines[i].End);
            bool cut = _lines[i].Width > box.X || (i == last && last < _lines.Count - 1);
            while (cut && end > start && Span(start, end) + _lines[i].FontSize > box.X)
                end--;
            kept.AddRange(_letters[start..end]);
            var style = _letters[Math.Clamp(end - 1, 0, _letters.Count - 1)];
            if (cut)
                kept.Add(style with { Rune = new Rune('…') });
            if (i < last)
                kept.Add(style with { Rune = new Rune('\n') });
        }
        return kept;
    }

    /// <summary>The thin box in front of the character at that index of the source text.</summary>
    public SKRect CaretAt(int index)
    {
        int letter = LetterAt(index);
        var line = _lines.FindLast(candidate => candidate.Start <= letter);
        return SKRect.Create(line.Left + Span(line.Start, Math.Min(letter, line.End)), line.Top, 0, line.Height);
    }

    /// <summary>A box on each line that the stretch of the source text covers.</summary>
    public IEnumerable<SKRect> BoxesOf(int first, int last) =>
        from line in _lines
        let start = Math.Max(line.Start, LetterAt(first))
        let end = Math.Min(line.End, LetterAt(last))
        where end > start
        select SKRect.Create(line.Left + Span(line.Start, start), line.Top, Span(start, end), line.Height);

    /// <summary>The index in the source text of the gap between characters nearest to the point.</summary>
    public int IndexAt(Vector2 point)
    {
        var line = _lines[Math.Max(0, _lines.FindLastIndex(candidate => candidate.Top <= point.Y))];
        int letter = line.Start;
        for (float x = line.Left; letter < line.End && x + _advances[letter] / 2 < point.X; letter++)
            x += _advances[letter];
        return letter < _letters.Count ? _letters[letter].Index : _textLength;
    }

    public void Dispose() => _runs?.ForEach(run => run.Glyphs.Dispose());

    private static SKRect Joined(SKRect box, SKRect ink) => box.IsEmpty ? ink : SKRect.Union(box, ink);

    private static bool IsWide(Rune rune) => rune.Value >= 0x2E80;

    private static bool CanBreakBetween(Rune before, Rune after) =>
        before.Value != '\u00A0' && after.Value is not ('\u00A0' or ' ')
        && !NeverFirst.Contains((char)after.Value) && !NeverLast.Contains((char)before.Value)
        && (before.Value == ' ' || IsWide(before) || IsWide(after) || (IsSeparator(before) && !Rune.IsDigit(after)));

    // A folder's path breaks after its slashes and a long name after its hyphens, as 1/3 and -5 stay whole.
    private static bool IsSeparator(Rune rune) => rune.Value is '/' or '\\' or '-' or '_';

    private int LetterAt(int index) => _letters.FindIndex(letter => letter.Index >= index) is >= 0 and int found ? found : _letters.Count;

    private static int CharacterOf(Letter letter) =>
        Rune.IsControl(letter.Rune) || letter.Rune.Value == '\u00A0' ? ' ' : letter.Rune.Value;

    private SKFont FontOf(Letter letter) => Fonts.For(_face, letter.Size, CharacterOf(letter));

    private ushort GlyphOf(int letter) => _fonts[letter].GetGlyph(CharacterOf(_letters[letter]));

    private float Span(int start, int end)
    {
        float width = 0;
        for (int i = start; i < end; i++)
            width += _advances[i];
        return width;
    }

    /// <summary>Where the line from that letter ends, and where the next one starts.</summary>
    private (int End, int Next) FindBreak(int start, float wrapWidth)
    {
        float width = 0;
        for (int i = start, chance = 0; i < _letters.Count; i++)
        {
            var rune = _letters[i].Rune;
            if (rune.Value == '\n')
                return (i, i + 1);
            if (i > start && CanBreakBetween(_letters[i - 1].Rune, rune))
                chance = i;
            width += _advances[i];
            if (wrapWidth > 0 && width > wrapWidth && i > start && rune.Value != ' ')
            {
                int next = chance > start ? chance : i;
                return (_letters[next - 1].Rune.Value == ' ' ? next - 1 : next, next);
            }
        }
        return (_letters.Count, _letters.Count + 1);
    }

    private IEnumerable<Run> RunsOf(Line line)
    {
        float baseline = line.Top + line.Height / 2 + line.FontSize * MiddleAboveBaseline;
        for (int start = line.Start, end; start < line.End; start = end)
        {
            var (first, font) = (_letters[start], _fonts[start]);
            for (end = start + 1; end < line.End && (_letters[end].Size, _letters[end].Color, _fonts[end]) == (first.Size, first.Color, font); end++)
            {
            }
            ushort[] glyphs = [.. Enumerable.Range(start, end - start).Select(GlyphOf)];
            var blob = SKTextBlob.Create(MemoryMarshal.AsBytes(glyphs.AsSpan()), SKTextEncoding.GlyphId, font);
            if (blob is null)
                continue;
            var origin = new SKPoint(line.Left + Span(line.Start, start), baseline);

            // The union of the glyphs' own bounds, placed by their advances as the blob places them.
            font.MeasureText(glyphs, out var ink);
            ink.Offset(origin);
            yield return new Run(blob, origin, first.Size, first.Color, ink);
        }
    }

    /// <param name="Ink">The box that its glyphs' filled outlines lie in, in the layout's coordinates.</param>
    public readonly record struct Run(SKTextBlob Glyphs, SKPoint Origin, float FontSize, Color? Color, SKRect Ink);

    private readonly record struct Line(int Start, int End, float Left, float Width, float Top, float Height, float FontSize);
}
