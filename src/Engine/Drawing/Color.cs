/*
 * Carries colours as float channels between text, blending and Skia. Parse wraps TryParse, which
 * turns names and hex forms alike into eight hex digits and goes through FromBytes. Channels
 * aren't limited to 0 to 1 on the way; only ToSkia clamps them.
 */
using System.Globalization;
using SkiaSharp;

namespace DouDiZhu.Engine;

/// <summary>A colour with channels from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);

    /// <summary>
    /// Values must be in a hex form that TryParse matches, since a name is looked up just once.
    /// </summary>
    private static readonly Dictionary<string, string> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = "#ffffff",
        ["black"] = "#000000",
        ["red"] = "#ff0000",
        ["green"] = "#008000",
        ["blue"] = "#0000ff",
        ["yellow"] = "#ffff00",
        ["orange"] = "#ffa500",
        ["grey"] = "#808080",
    };

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#rgb", "#rrggbb", "#rrggbbaa" or a plain colour name.</summary>
    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour.");

    public static bool TryParse(string text, out Color color)
    {
        // Text that is no known name stands for itself; "#f80" becomes "ff8800ff", and any other
        // shape becomes "", which fails to parse.
        string digits = Names.GetValueOrDefault(text, text) switch
        {
            ['#', var r, var g, var b] => $"{r}{r}{g}{g}{b}{b}ff",
            ['#', .. { Length: 6 } rgb] => rgb + "ff",
            ['#', .. { Length: 8 } rgba] => rgba,
            _ => "",
        };
        // Eight digits fill all 32 bits, so a red of 80 or more makes the int negative; the byte
        // casts below drop the extended sign.
        bool valid = int.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int bits);
        // On failure bits is 0, so the caller gets Clear along with false.
        color = FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return valid;
    }

    /// <summary>
    /// Alpha isn't premultiplied: halfway from White to Clear is a half-transparent grey, not
    /// white. A share outside 0 to 1 extrapolates.
    /// </summary>
    public static Color Lerp(Color from, Color to, float share) => new(
        float.Lerp(from.R, to.R, share), float.Lerp(from.G, to.G, share),
        float.Lerp(from.B, to.B, share), float.Lerp(from.A, to.A, share));

    public SKColor ToSkia(float opacity = 1) => new(Byte(R), Byte(G), Byte(B), Byte(A * opacity));

    /// <summary>
    /// Adding 0.5 makes the truncating cast round to nearest: 0.5 gives 128, not 127.
    /// </summary>
    private static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
