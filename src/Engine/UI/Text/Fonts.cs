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
    // Asked for by name: a fallback by language can answer with a Japanese face.
    private static readonly string[] SansFamilies = ["Noto Sans CJK SC", "Source Han Sans SC", "Microsoft YaHei", "PingFang SC"];
    private static readonly string[] SerifFamilies = ["Noto Serif CJK SC", "Source Han Serif SC", "Songti SC", .. SansFamilies];

    private static readonly SKTypeface?[] Typefaces =
        [Match(SansFamilies, SKFontStyle.Normal), Match(SansFamilies, SKFontStyle.Bold), Match(SerifFamilies, SKFontStyle.Bold)];

    private static readonly Dictionary<(FontFace, float), SKFont> Sized = [];

    public static bool AreInstalled => Array.TrueForAll(Typefaces, typeface => typeface is not null);

    /// <summary>The shared font of that face and size, which must not be changed or disposed.</summary>
    public static SKFont Get(FontFace face, float size)
    {
        if (Sized.TryGetValue((face, size), out var font))
            return font;
        return Sized[(face, size)] = new SKFont(Typefaces[(int)face] ?? SKTypeface.Default, size)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
            Embolden = face == FontFace.Serif,
        };
    }

    private static SKTypeface? Match(string[] families, SKFontStyle style) => families
        .Select(family => SKFontManager.Default.MatchFamily(family, style))
        .FirstOrDefault(typeface => typeface is not null && families.Contains(typeface.FamilyName));
}
