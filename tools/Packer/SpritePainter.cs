/*
 * Turns SVG drawings into sprite entries. DrawingsOf splits a file into named drawings, and Paint
 * reads a drawing's measures, has Standalone rebuild it with the definitions it refers to, and
 * asks Remembered for the picture. Remembered calls Rasterise only when the cache folder has no
 * file for that source. A drawing must still belong to its loaded tree when it is painted, because
 * its definitions are searched for from its topmost ancestor down.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace DouDiZhu.Packer;

/// <summary>Paints SVG into sprites at twice the design size, and remembers each picture by what it was painted from.</summary>
public sealed partial class SpritePainter(string cacheFolder, XElement? sharedDefinitions)
{
    private const float DefaultDensity = 2;
    /// <summary>
    /// Counted after scaling: a 512 by 512 drawing at density 2 has 1,048,576 pixels and is over
    /// the mark.
    /// </summary>
    private const int PixelsWorthJpeg = 1_000_000;

    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    private static readonly Dictionary<string, (string Family, string Weight)> TextClasses = new()
    {
        ["sans"] = ("Noto Sans CJK SC", "700"),
        ["serif"] = ("Noto Serif CJK SC", "700"),
    };

    // A picture with words is painted with whichever of these the system has, so it is remembered by them too: one
    // painted before the fonts were installed is painted again once they are.
    private static readonly string FontsFound = string.Join(",", TextClasses.Values.Select(font =>
        SKFontManager.Default.MatchFamily(font.Family, SKFontStyle.Bold) is { } face && face.FamilyName == font.Family
            ? $"{face.FamilyName} {face.FontStyle.Weight}"
            : "none"));

    /// <summary>The drawings of a file: the file itself, or each top-level drawing of a sheet.</summary>
    public static IEnumerable<(string Name, XElement Drawing)> DrawingsOf(string file)
    {
        var root = Origin.Load(file);
        // A drawing in a sheet without an id gets an empty name here, which Paint turns into an
        // error that points at its line.
        return file.EndsWith(".sheet.svg", StringComparison.Ordinal)
            ? root.Elements(Svg + "svg").Select(drawing => (drawing.Attribute("id")?.Value ?? "", drawing))
            : [(Path.GetFileNameWithoutExtension(file), root)];
    }

    public BundleEntry Paint(string name, XElement drawing, bool alwaysPng = false)
    {
        // Each pattern wants exactly one number, so a missing width and a list of two are both
        // refused.
        if (name.Length == 0 || (Numbers(drawing, "width"), Numbers(drawing, "height")) is not ([var width], [var height]))
            throw new MarkupException(drawing, "A sprite needs a width and a height, and in a sheet an id.");
        var size = new Vector2(width, height);
        float bleed = Numbers(drawing, "data-bleed").FirstOrDefault();
        float density = Numbers(drawing, "data-density").FirstOrDefault(DefaultDensity);
        string document = Standalone(drawing, size, bleed).ToString(SaveOptions.DisableFormatting);

        // Whatever can change the picture from one call to the next belongs in this key. Size and
        // bleed are in it through the document's width and height. A change to the way Rasterise
        // paints or encodes is not, so pictures cached earlier stay in use until the cache folder
        // is emptied.
        byte[] picture = Remembered($"{density} {alwaysPng} {FontsFound} {document}",
            () => Rasterise(document, (size + new Vector2(2 * bleed)) * density, alwaysPng));
        return new BundleEntry(AssetKind.Sprite, name, picture)
        {
            Size = size,
            Bleed = bleed,
            Slice = Numbers(drawing, "data-slice") is [var left, var top, var right, var bottom] ? new Edges(left, top, right, bottom) : default,
        };
    }

    /// <summary>
    /// Matches the id in "#a" and in "url(#a)", but not in "file#a", where the hash isn't at the
    /// start.
    /// </summary>
    [GeneratedRegex(@"(?<=^#|url\(#)[\w.-]+")]
    private static partial Regex Reference();

    /// <summary>
    /// A missing attribute gives an empty array, which lets callers use list patterns and defaults
    /// instead of null checks.
    /// </summary>
    private static float[] Numbers(XElement element, string attribute) => Array.ConvertAll(
        element.Attribute(attribute)?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) ?? [],
        number => float.Parse(number, CultureInfo.InvariantCulture));

    private static byte[] Rasterise(string document, Vector2 pixels, bool alwaysPng)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(document) ?? throw new FormatException("The drawing can't be read.");
        using var bitmap = new SKBitmap((int)MathF.Round(pixels.X), (int)MathF.Round(pixels.Y));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // The scale comes from the rounded bitmap size, not from the density, so the picture
        // reaches the edges exactly.
        canvas.Scale(bitmap.Width / picture.CullRect.Width, bitmap.Height / picture.CullRect.Height);
        canvas.DrawPicture(picture);

        // A full-screen PNG takes several frames to decode.
        using var painted = bitmap.PeekPixels();
        // JPEG has no transparency, so it is used only when the painted pixels prove opaque.
        using var encoded = !alwaysPng && bitmap.Width * bitmap.Height > PixelsWorthJpeg && painted.ComputeIsOpaque()
            ? painted.Encode(new SKJpegEncoderOptions(93, SKJpegEncoderDownsample.Downsample444, SKJpegEncoderAlphaOption.Ignore))
            : painted.Encode(SKPngEncoderOptions.Default);
        return encoded!.ToArray();
    }

    private static void StyleText(XElement text)
    {
        if (TextClasses.TryGetValue(text.Attribute("class")?.Value ?? "", out var font))
        {
            text.SetAttributeValue("font-family", font.Family);
            text.SetAttributeValue("font-weight", text.Attribute("font-weight")?.Value ?? font.Weight);
            // An anchor set on the text itself would hide one inherited from a group, so the
            // nearest one given is looked up before falling back to the middle.
            text.SetAttributeValue("text-anchor", text.AncestorsAndSelf().Attributes("text-anchor").FirstOrDefault()?.Value ?? "middle");
        }
        if (text.Attribute("data-outline")?.Value.Split(' ') is not [var color, var width])
            return;
        string? id = text.Attribute("id")?.Value;
        // The id is taken off before copying so that the two copies don't share it; the group
        // around them carries it, and a reference still finds both.
        text.SetAttributeValue("id", null);
        var outline = new XElement(text);
        outline.SetAttributeValue("fill", color);
        outline.SetAttributeValue("stroke", color);
        outline.SetAttributeValue("stroke-width", width);
        outline.SetAttributeValue("stroke-linejoin", "round");
        // The outline comes first because SVG paints in document order, which leaves the plain
        // text on top of it.
        text.ReplaceWith(new XElement(Svg + "g", id is null ? null : new XAttribute("id", id), outline, new XElement(text)));
    }

    /// <summary>The drawing as a document of its own, with just the definitions that it uses.</summary>
    private XElement Standalone(XElement drawing, Vector2 size, float bleed)
    {
        var definitions = new XElement(Svg + "defs");
        var view = Numbers(drawing, "viewBox") is [_, _, _, _] given ? given : [0, 0, size.X, size.Y];
        // Bleed is in design units and the view box in its own. With a width of 100, a view 50
        // wide and a bleed of 4, the margin is 2.
        float margin = bleed * view[2] / size.X;
        var document = new XElement(Svg + "svg",
            new XAttribute("width", size.X + 2 * bleed),
            new XAttribute("height", size.Y + 2 * bleed),
            new XAttribute("viewBox", $"{view[0] - margin} {view[1] - margin} {view[2] + 2 * margin} {view[3] + 2 * margin}"),
            drawing.Attributes().Where(attribute => attribute.Name.LocalName is not ("id" or "width" or "height" or "viewBox" or "xmlns")),
            definitions,
            drawing.Elements());
        // Definitions are copied in before the steps below, so that their texts and gradients are
        // treated too.
        AddDefinitions(document, definitions, drawing);
        // The list is fixed first because StyleText replaces elements in the tree being walked.
        foreach (var text in document.Descendants(Svg + "text").ToList())
            StyleText(text);

        // Svg.Skia paints shapes of one size with one gradient, whichever they name, unless the gradients' geometry differs.
        foreach (var (index, gradient) in document.Descendants().Where(element => element.Name.LocalName.EndsWith("Gradient", StringComparison.Ordinal)).Index())
            gradient.SetAttributeValue("gradientTransform", $"{gradient.Attribute("gradientTransform")?.Value} translate({(index + 1) * 0.0001f:0.0000} 0)".Trim());
        return document;
    }

    private void AddDefinitions(XElement document, XElement definitions, XElement drawing)
    {
        // The drawing's own file is searched before the shared definitions, so its version of an
        // id wins.
        var library = drawing.AncestorsAndSelf().Last().Descendants().Concat(sharedDefinitions?.Descendants() ?? []);
        var defined = document.Descendants().Attributes("id").Select(id => id.Value).ToHashSet();
        // A definition may refer to others, so each one copied joins the queue to have its own
        // links followed. An id that is already defined is skipped, which also ends circular
        // references.
        for (var waiting = new Queue<XElement>([drawing]); waiting.TryDequeue(out var user);)
        {
            var links = user.DescendantsAndSelf().Attributes().Where(link => link.Name.LocalName == "href" || link.Value.Contains("url(#", StringComparison.Ordinal));
            foreach (var (link, id) in links.SelectMany(link => Reference().Matches(link.Value).Select(found => (link, found.Value))))
            {
                if (!defined.Add(id))
                    continue;
                var definition = library.FirstOrDefault(candidate => candidate.Attribute("id")?.Value == id)
                    ?? throw new MarkupException(link.Parent!, $"Nothing has the id '{id}'.");
                definitions.Add(new XElement(definition));
                // Ids nested in the definition arrived with the copy, and copying them again would
                // define them twice.
                defined.UnionWith(definition.Descendants().Attributes("id").Select(inner => inner.Value));
                waiting.Enqueue(definition);
            }
        }
    }

    private byte[] Remembered(string source, Func<byte[]> paint)
    {
        string file = Path.Combine(cacheFolder, Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(source))));
        if (File.Exists(file))
            return File.ReadAllBytes(file);
        byte[] picture = paint();
        // The picture is written under a unique name and then moved, so a run that stops halfway
        // leaves no partial file where a later run would take it for a finished picture.
        string draft = $"{file}.{Guid.NewGuid():N}";
        Directory.CreateDirectory(cacheFolder);
        File.WriteAllBytes(draft, picture);
        File.Move(draft, file, overwrite: true);
        return picture;
    }
}
