using SkiaSharp;

namespace DouDiZhu.Engine;

public enum FontFace
{
    Regular,
    Bold,

    /// <summary>The heavy serif of headings.</summary>
    Serif,
}

/// <summary>The system's Simplified Chinese fonts.</summary>
public static class Fonts
{
    /// <summary>The side of the surface that a glyph of each face is drawn on to ready it.</summary>
    private const int ReadyPixels = 32;

    // Asked for by name: a fallback by language can answer with a Japanese face.
    private static readonly string[] SansFamilies = ["Noto Sans CJK SC", "Source Han Sans SC", "Microsoft YaHei", "PingFang SC"];
    private static readonly string[] SerifFamilies = ["Noto Serif CJK SC", "Source Han Serif SC", "Songti SC", .. SansFamilies];

    private static readonly List<(nint Start, long Length)> Files = [];

    private static readonly SKTypeface?[] Typefaces =
        [Match(SansFamilies, SKFontStyle.Normal), Match(SansFamilies, SKFontStyle.Bold), Match(SerifFamilies, SKFontStyle.Bold)];

    // A character that the face lacks, such as an emoji, comes from the first of these that has it.
    private static readonly string[] FallbackFamilies = ["Noto Color Emoji", "Apple Color Emoji", "Segoe UI Emoji"];
    private static readonly SKFont[] Fallbacks =
        [.. FallbackFamilies.Select(family => Match([family], SKFontStyle.Normal)).OfType<SKTypeface>().Select(typeface => new SKFont(typeface))];

    private static readonly Dictionary<(FontFace, float), SKFont> Sized = [];
    private static readonly Dictionary<int, SKTypeface?> FallbackOf = [];
    private static readonly Dictionary<(SKTypeface, float), SKFont> SizedFallbacks = [];

    public static bool AreInstalled => Array.TrueForAll(Typefaces, typeface => typeface is not null);

    /// <summary>
    /// Where the faces' files lie in memory, as the font library reads them: a Chinese face's file is some 20 MB, of
    /// which drawing its glyphs reads a few pages here and there. The system maps pages of a file around each one read,
    /// so that the glyphs of one screen left 4 to 7 MB of each face's file in the program's memory; the host may give
    /// the pages back once the glyphs are drawn (they are read again from the file where another glyph needs them).
    /// </summary>
    public static IReadOnlyList<(nint Start, long Length)> FileData => Files;

    /// <summary>The shared font of that face and size, which must not be changed or disposed.</summary>
    public static SKFont Get(FontFace face, float size)
    {
        if (Sized.TryGetValue((face, size), out var font))
            return font;
        return Sized[(face, size)] = NewFont(face, size);
    }

    /// <summary>
    /// Has the font library open each face and make a glyph of it, from any thread. Otherwise the first text of a face
    /// pays for that in the step that lays it out and the frame that draws it: some 3 ms each for a Chinese face on the
    /// processor, and 9 ms in one frame at 1920×1080 that drew the hot update's caption. The host readies the faces
    /// while its window opens.
    /// </summary>
    public static void Ready()
    {
        using var surface = SKSurface.Create(new SKImageInfo(ReadyPixels, ReadyPixels));
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var face in Enum.GetValues<FontFace>())
        {
            using var font = NewFont(face, ReadyPixels / 2f);
            surface.Canvas.DrawText("字", 0, ReadyPixels * 0.75f, SKTextAlign.Left, font, paint);
        }
    }

    private static SKFont NewFont(FontFace face, float size) => new(Typefaces[(int)face] ?? SKTypeface.Default, size)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Embolden = face == FontFace.Serif,
    };

    /// <summary>
    /// The font of that face and size if it can draw the character, else one of the same size from the system's fonts
    /// that can. The face's own stands where none can.
    /// </summary>
    public static SKFont For(FontFace face, float size, int character)
    {
        var font = Get(face, size);
        if (font.ContainsGlyph(character) || FallbackFor(character) is not { } typeface)
            return font;
        if (SizedFallbacks.TryGetValue((typeface, size), out var fallback))
            return fallback;
        return SizedFallbacks[(typeface, size)] = new SKFont(typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
    }

    private static SKTypeface? FallbackFor(int character)
    {
        if (FallbackOf.TryGetValue(character, out var typeface))
            return typeface;
        return FallbackOf[character] = Array.Find(Fallbacks, candidate => candidate.ContainsGlyph(character))?.Typeface
            ?? SKFontManager.Default.MatchCharacter(character);
    }

    private static SKTypeface? Match(string[] families, SKFontStyle style) => OfItsFile(families
        .Select(family => SKFontManager.Default.MatchFamily(family, style))
        .FirstOrDefault(typeface => typeface is not null && families.Contains(typeface.FamilyName)));

    /// <summary>
    /// The face made again from the data of its file, which the typeface that the system matched maps anew for each
    /// reader: the font library then reads it where <see cref="FileData"/> says. The face matched stands where its
    /// file's data isn't mapped memory, or where the system made it out of another (a bold or a slant drawn from a
    /// face without), which the file alone doesn't tell, and on systems whose hosts give no pages back.
    /// </summary>
    private static SKTypeface? OfItsFile(SKTypeface? matched)
    {
        if (!OperatingSystem.IsLinux() || matched?.OpenStream(out int index) is not { } stream)
            return matched;
        nint start = stream.GetMemoryBase();
        long length = stream.Length;
        var made = start != 0 ? SKTypeface.FromStream(stream, index) : null;
        if (made is null || made.FamilyName != matched.FamilyName || made.FontWeight != matched.FontWeight
            || made.FontWidth != matched.FontWidth || made.FontSlant != matched.FontSlant)
        {
            made?.Dispose();
            stream.Dispose();
            return matched;
        }
        Files.Add((start, length));
        return made;
    }
}
