/*
 * Turns a markup tree into plain elements by recursion: Expand drops an element whose condition is
 * empty or "false", unrolls a Repeat, puts a piece's content in place of its name, and copies
 * anything else while descending into its children. What a Repeat or a piece yields goes through
 * Expand again, so pieces may be built from pieces. Add has to register the pieces first, because
 * an unknown name passes through as a plain element. Elements need the annotation that Origin.Load
 * leaves, since copies take it over and errors report it.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace DouDiZhu.Packer;

/// <summary>Expands the shorthand of content markup (pieces, repeats, conditions, short paths) into plain elements.</summary>
public sealed partial class PieceLibrary
{
    private const string KitPrefix = "kit:", KitFolder = "Common/Image/Kit/";
    private const int DeepestNesting = 64;

    private readonly Dictionary<string, XElement> _pieces = [];

    /// <summary>Writes out "kit:name" and "./name" as whole resource paths.</summary>
    public static XElement WithFullPaths(XElement root, string folder)
    {
        // Changes the given tree in place. With the folder "A", "kit:x.png;./y.png" becomes
        // "Common/Image/Kit/x.png;A/y.png".
        foreach (var attribute in root.DescendantsAndSelf().Attributes())
            attribute.Value = ShortPath().Replace(attribute.Value, found => found.Value == KitPrefix ? KitFolder : $"{folder}/");
        return root;
    }

    public void Add(XElement file)
    {
        foreach (var piece in file.Elements())
        {
            // The single root is checked here so that Use can take it without a test of its own.
            if (piece.Attribute("name")?.Value is not { } name || piece.Elements().Count() != 1)
                throw new MarkupException(piece, "A piece has a name and exactly one root element.");
            if (!_pieces.TryAdd(name, piece))
                throw new MarkupException(piece, $"There is a piece '{name}' already, in {Origin.Of(_pieces[name]).File}.");
        }
    }

    /// <summary>
    /// A root that is dropped by its condition, or that unrolls into several elements, ends in this
    /// error.
    /// </summary>
    public XElement Expand(XElement root) =>
        Expand(root, 0).ToList() is [var only] ? only : throw new MarkupException(root, "There must be exactly one root element.");

    /// <summary>
    /// The lookbehind takes the shorthand only at the start of a value or after one of the listed
    /// separators, so "../x" stays as it is.
    /// </summary>
    [GeneratedRegex(@"(?<=^|[,(;|]\s*)(kit:|\./)")]
    private static partial Regex ShortPath();

    [GeneratedRegex(@"\{(\w+)\}")]
    private static partial Regex Parameter();

    /// <summary>A copy with the parameters filled in. An attribute that is just an empty parameter is left out.</summary>
    private static XElement Fill(XElement element, Dictionary<string, string> values, Origin? usedAt)
    {
        var copy = new XElement(element.Name, element.Elements().Select(child => Fill(child, values, usedAt)));
        copy.AddAnnotation(usedAt is null ? Origin.Of(element) : Origin.Of(element) with { UsedAt = usedAt });
        foreach (var attribute in element.Attributes())
        {
            // An unknown parameter stays as written, which lets the names of a Repeat inside a
            // piece survive until Unroll fills them.
            string value = Parameter().Replace(attribute.Value, found => values.GetValueOrDefault(found.Groups[1].Value, found.Value));
            // An "if" is kept even when it comes out empty, because Expand reads the empty value
            // as false.
            if (value.Length > 0 || attribute.Value.Length == 0 || attribute.Name == "if")
                copy.SetAttributeValue(attribute.Name, value);
        }
        return copy;
    }

    private static IEnumerable<XElement> Unroll(XElement repeat)
    {
        if (repeat.Attribute("as")?.Value.Split('|') is not { } names || repeat.Attribute("each")?.Value is not { } each)
            throw new MarkupException(repeat, "A repeat needs 'each' and 'as'.");
        // "1..3" gives 1, 2 and 3. Otherwise "a|1; b|2" with the names "n|v" gives two copies, the
        // first with {n} as a and {v} as 1.
        var items = each.Split("..") is [var low, var high] && int.TryParse(low, out int first) && int.TryParse(high, out int last)
            ? Enumerable.Range(first, last - first + 1).Select(number => number.ToString(CultureInfo.InvariantCulture))
            : each.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        return items
            .Select(item => names.Zip(item.Split('|', StringSplitOptions.TrimEntries)).ToDictionary())
            .SelectMany(values => repeat.Elements().Select(element => Fill(element, values, null)));
    }

    private static XElement Use(XElement piece, XElement use)
    {
        // The piece's own attributes declare its parameters and hold their defaults; a value at
        // the place of use wins. Other attributes there are set on the piece's root below.
        var values = piece.Attributes().Where(parameter => parameter.Name != "name")
            .ToDictionary(parameter => parameter.Name.LocalName, parameter => (use.Attribute(parameter.Name) ?? parameter).Value);
        var root = Fill(piece.Elements().Single(), values, Origin.Of(use));
        foreach (var attribute in use.Attributes().Where(attribute => attribute.Name != "if" && !values.ContainsKey(attribute.Name.LocalName)))
            root.SetAttributeValue(attribute.Name, attribute.Value);

        var slot = root.Descendants("Slot").FirstOrDefault();
        // Adding an element that already has a parent would clone it without its annotations, so
        // Fill makes the copy and carries the origin over.
        foreach (var child in use.Elements().Select(child => Fill(child, [], null)))
        {
            if (slot is null || child.Name.LocalName.StartsWith(TemplatePlan.ComponentPrefix, StringComparison.Ordinal))
                root.Add(child);
            else
                slot.AddBeforeSelf(child);
        }
        slot?.Remove();
        return root;
    }

    private IEnumerable<XElement> Expand(XElement element, int depth)
    {
        // Depth grows with each child, repeat and use, so it limits plain nesting too. Without it
        // a piece that contains itself would recurse until the stack overflows.
        if (depth > DeepestNesting)
            throw new MarkupException(element, $"'{element.Name}' is made of itself.");
        if (element.Attribute("if")?.Value is "" or "false")
            return [];
        if (element.Name == "Repeat")
            return Unroll(element).SelectMany(copy => Expand(copy, depth + 1));
        if (_pieces.TryGetValue(element.Name.LocalName, out var piece))
            return Expand(Use(piece, element), depth + 1);

        var plain = new XElement(
            element.Name,
            element.Attributes().Where(attribute => attribute.Name != "if"),
            element.Elements().SelectMany(child => Expand(child, depth + 1)));
        plain.AddAnnotation(Origin.Of(element));
        return [plain];
    }
}
