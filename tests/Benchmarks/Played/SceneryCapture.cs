using System.Text.RegularExpressions;
using DouDiZhu.Floor;
using DouDiZhu.Windowless;
using SkiaSharp;

namespace DouDiZhu.Benchmarks;

/// <summary>Writes down the pictures, rectangles and texts that show, for the floor to draw the same.</summary>
internal static partial class SceneryCapture
{
    /// <summary>Writes what shows into the folder, its pictures too.</summary>
    public static Scenery Write(string folder)
    {
        var files = new Dictionary<Sprite, string>();
        var scenery = Write(folder, files, folder);
        WritePictures(files);
        return scenery;
    }

    /// <summary>
    /// Writes what shows into the folder, and names in <paramref name="files"/> a file in <paramref name="pictureFolder"/>
    /// for each picture that it doesn't name already (from an earlier screen), which <see cref="WritePictures"/> writes
    /// once the game's frames have been measured: a picture whose pixels were let go for its texture is decoded again
    /// to be written, and the game would then hold them, and draw it otherwise from then on.
    /// </summary>
    public static Scenery Write(string folder, Dictionary<Sprite, string> files, string pictureFolder)
    {
        Directory.CreateDirectory(folder);
        Directory.CreateDirectory(pictureFolder);
        var pictures = new List<Scenery.Picture>();
        string FileOf(Sprite sprite)
        {
            if (!files.TryGetValue(sprite, out string? written))
                files[sprite] = written = Path.Combine(pictureFolder, $"{files.Count}.png");
            return Path.GetRelativePath(folder, written);
        }
        foreach (var image in SceneObject.FindAll<Image>().Where(IsShown))
        {
            if (image.Sprite is not { } sprite)
                continue;
            var (min, max) = Box(image.Owner);
            pictures.Add(new(FileOf(sprite), min.X, min.Y, max.X, max.Y, image.Alpha));
        }

        // A clip's sprites, each as its layers turn, scale, tint and blend it at the time the clip stands at.
        foreach (var player in SceneObject.FindAll<AnimationPlayer>().Where(IsShown))
        {
            var toPixels = CanvasToPixels(player.Owner);
            foreach (var shown in player.Shown)
            {
                var (sprite, target) = (shown.Sprite, shown.Target);
                if (sprite.Slice == default && sprite.Size is { X: > 0, Y: > 0 } size)
                    target.Inflate(sprite.Bleed * target.Width / size.X, sprite.Bleed * target.Height / size.Y);
                var m = toPixels.PreConcat(shown.Matrix);
                pictures.Add(new(
                    FileOf(sprite), target.Left, target.Top, target.Right, target.Bottom, shown.Tint.A,
                    [m.ScaleX, m.SkewX, m.TransX, m.SkewY, m.ScaleY, m.TransY, m.Persp0, m.Persp1, m.Persp2],
                    (uint)(shown.Tint with { A = 1 }).ToSkia(), shown.Additive));
            }
        }

        var panels = SceneObject.FindAll<Box>().Where(IsShown).Select(box =>
        {
            var (min, max) = Box(box.Owner);
            float radius = Math.Min(box.Radius * Display.PixelsPerUnit, Math.Min(max.X - min.X, max.Y - min.Y) / 2);
            return new Scenery.Panel(min.X, min.Y, max.X, max.Y, radius, (uint)box.Color.ToSkia(), (uint)box.Border.ToSkia(),
                box.BorderWidth * Display.PixelsPerUnit);
        });

        var texts = SceneObject.FindAll<Label>().Where(IsShown)
            .Select(label => (label, text: Tag().Replace(label.Text, "")))
            .Where(each => each.text.Trim().Length > 0)
            .Select(each =>
            {
                var (min, max) = Box(each.label.Owner);
                var size = each.label.FontSize * Display.PixelsPerUnit;
                var label = each.label;
                var outline = label.Outline with { A = label.Outline.A * label.Alpha };
                return new Scenery.Text(each.text, size, (uint)label.Color.ToSkia(), min.X, min.Y, max.X, max.Y,
                    (uint)outline.ToSkia(), 2 * label.OutlineWidth * Display.PixelsPerUnit);
            });

        var scenery = new Scenery((int)Display.PixelSize.X, (int)Display.PixelSize.Y, pictures, [.. panels], [.. texts]);
        scenery.Write(folder);
        return scenery;
    }

    /// <summary>
    /// Writes each picture that <see cref="Write(string, Dictionary{Sprite, string}, string)"/> named and that isn't
    /// written yet; one that can't be decoded, as an empty file, which the floor leaves out as the game does.
    /// </summary>
    public static void WritePictures(Dictionary<Sprite, string> files)
    {
        foreach (var (sprite, file) in files)
        {
            if (!File.Exists(file))
                File.WriteAllBytes(file, sprite.EncodePng());
        }
    }

    private static bool IsShown(Graphic graphic) => graphic is { Enabled: true, Alpha: > 0 } && Player.IsShown(graphic.Owner);

    /// <summary>
    /// The matrix from the canvas that an object's graphic draws on, about its pivot with y down, to pixels from the
    /// screen's top left.
    /// </summary>
    private static SKMatrix CanvasToPixels(SceneObject owner)
    {
        Vector2 Pixel(float x, float y) => Display.ToPixel(owner.ToWorld(new Vector2(x, -y)));
        var (origin, across, down) = (Pixel(0, 0), Pixel(1, 0), Pixel(0, 1));
        var (x, y) = (across - origin, down - origin);
        return new SKMatrix(x.X, y.X, origin.X, x.Y, y.Y, origin.Y, 0, 0, 1);
    }

    /// <summary>The corners in pixels, from the top left.</summary>
    private static (Vector2 Min, Vector2 Max) Box(SceneObject owner)
    {
        var box = owner.WorldBounds;
        var (a, b) = (Display.ToPixel(box.Min), Display.ToPixel(box.Max));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tag();
}
