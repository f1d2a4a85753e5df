/*
 * Draws the sprites of the bundle that a folder belongs to on one PNG picture, each below its
 * name. A first pass places them in rows from left to right, which also yields the height that the
 * surface needs. A second pass decodes each sprite and draws it at its place.
 */
using SkiaSharp;

namespace DouDiZhu.Packer;

/// <summary>Lays the sprites of a folder out on one picture, to look them over.</summary>
public static class ContactSheet
{
    private const int Width = 1600, Gap = 14, CaptionHeight = 16;

    /// <returns>The picture's path.</returns>
    public static string Save(ContentBuild content, string resourceFolder, string targetFolder)
    {
        var font = Fonts.Get(FontFace.Regular, 12);
        var places = new List<(BundleEntry Sprite, SKRect Box)>();
        float x = Gap, top = Gap, bottom = Gap;
        foreach (var sprite in content.Bundles[AssetBundle.NameFor(resourceFolder)].Where(entry => entry.Kind == AssetKind.Sprite))
        {
            var size = sprite.Size + new Vector2(2 * sprite.Bleed);
            // A name can be wider than its sprite, so the wider of the two sets the step to the
            // next one and captions don't run into each other.
            float width = Math.Max(size.X, font.MeasureText(sprite.Name));
            if (x + width > Width)
                (x, top) = (Gap, bottom);
            places.Add((sprite, SKRect.Create(x, top + CaptionHeight, size.X, size.Y)));
            (x, bottom) = (x + width + Gap, Math.Max(bottom, top + CaptionHeight + size.Y + Gap));
        }

        // The height ends one gap below the lowest sprite; with no sprites it is just 14.
        using var surface = SKSurface.Create(new SKImageInfo(Width, (int)bottom));
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.Clear(new SKColor(0x4a, 0x56, 0x78));
        foreach (var (sprite, box) in places)
        {
            using var image = SKImage.FromEncodedData(sprite.Content.Span);
            surface.Canvas.DrawImage(image, box, new SKSamplingOptions(SKFilterMode.Linear));
            surface.Canvas.DrawText(sprite.Name, box.Left, box.Top - 4, SKTextAlign.Left, font, ink);
        }

        string file = Path.Combine(Directory.CreateDirectory(targetFolder).FullName, $"sheet-{resourceFolder.Replace('/', '-')}.png");
        using var picture = surface.Snapshot();
        File.WriteAllBytes(file, picture.Encode().ToArray());
        return file;
    }
}
