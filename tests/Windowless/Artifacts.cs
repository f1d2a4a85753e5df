/*
 * Finds the build's output folders from where the running assembly lies, and writes pictures as
 * PNG files into one of them.
 */
using SkiaSharp;

namespace DouDiZhu.Windowless;

/// <summary>The folders that the build leaves, found from the running test assembly.</summary>
public static class Artifacts
{
    public static readonly string Root = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", ".."));

    public static string Content => Path.Combine(Root, "content");

    public static string Package => Path.Combine(Content, "package");

    public static string Screens => Directory.CreateDirectory(Path.Combine(Root, "screens")).FullName;

    public static void SaveScreen(string name, SKBitmap picture)
    {
        using var pixels = picture.PeekPixels();
        // PNG loses nothing, so the single filter and the low level 1 trade only file size for
        // speed.
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 1))!;
        File.WriteAllBytes(Path.Combine(Screens, $"{name}.png"), png.AsSpan());
    }
}
