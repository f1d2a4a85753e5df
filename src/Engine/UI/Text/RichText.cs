using System.Buffers;
using System.Globalization;
using System.Text;

namespace DouDiZhu.Engine;

/// <summary>One character with its style. <paramref name="Index"/> is its place in the source text.</summary>
internal readonly record struct Letter(Rune Rune, int Index, float Size, Color? Color);

/// <summary>
/// Reads &lt;color=…&gt; and &lt;size=…&gt; tags. Players' names are inserted into such texts, so anything that is
/// not a well-formed tag is shown as it stands, and a tag that is never closed lasts to the end.
/// </summary>
internal static class RichText
{
    private const int LongestTag = 24;
    private const float LargestSize = 200;

    public static List<Letter> Read(string text, float size, bool tags)
    {
        var letters = new List<Letter>(text.Length);
        var (colors, sizes) = (new Stack<Color>(), new Stack<float>());
        for (int index = 0; index < text.Length;)
        {
            if (tags && TagAt(text, index) is { } tag && Apply(tag, colors, sizes))
            {
                index += tag.Length + 2;
                continue;
            }
            if (Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out int length) != OperationStatus.Done || rune.Value != '\r')
                letters.Add(new Letter(rune, index, sizes.Count > 0 ? sizes.Peek() : size, colors.Count > 0 ? colors.Peek() : null));
            index += length;
        }
        return letters;
    }

    private static string? TagAt(string text, int index) =>
        text[index] == '<' && text.IndexOf('>', index, Math.Min(LongestTag, text.Length - index)) is >= 0 and int end
            ? text[(index + 1)..end]
            : null;

    private static bool Apply(string tag, Stack<Color> colors, Stack<float> sizes)
    {
        switch (tag.Split('=', StringSplitOptions.TrimEntries))
        {
            case ["color", var value] when Color.TryParse(value.Trim('"', '\''), out var color):
                colors.Push(color);
                return true;
            case ["size", var value] when int.TryParse(value, CultureInfo.InvariantCulture, out int size) && size > 0:
                sizes.Push(Math.Min(size, LargestSize));
                return true;
            case ["/color"]:
                return colors.TryPop(out _);
            case ["/size"]:
                return sizes.TryPop(out _);
            default:
                return false;
        }
    }
}
