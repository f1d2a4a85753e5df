using System.Text;
using AngleSharp.Dom;
using AngleSharp.Html.Parser;

namespace DouDiZhu.Desktop;

public enum BlockKind
{
    Title,
    Heading,
    Paragraph,
    ListItem,
    Link,
}

/// <param name="Address">Where a link leads.</param>
public sealed record PageBlock(BlockKind Kind, string Text, string Address = "");

/// <summary>
/// Reduces an HTML page to a column of headings, paragraphs, list items and links. A link inside a sentence is
/// repeated below it, where it can be clicked.
/// </summary>
public sealed class PageReader
{
    private const int DeepestNesting = 200;

    private static readonly HashSet<string> Unseen = ["script", "style", "template", "svg"];

    private static readonly HashSet<string> Inline =
        ["a", "span", "b", "strong", "i", "em", "u", "small", "sub", "sup", "code", "font", "label", "td", "th"];

    private readonly Uri _address;
    private readonly List<PageBlock> _blocks = [];
    private readonly List<PageBlock> _links = [];
    private readonly StringBuilder _line = new();

    private PageReader(Uri address) => _address = address;

    public static List<PageBlock> Read(byte[] html, string address)
    {
        // Without a declaration, the parser would take the page for Western European.
        using var document = new HtmlParser().ParseDocument(Encoding.UTF8.GetString(html).TrimStart('\uFEFF'));
        var reader = new PageReader(new Uri(address));
        if (document.Body is { } body)
            reader.Visit(body, BlockKind.Paragraph, depth: 0);
        return reader._blocks;
    }

    private static string Squeeze(string text) =>
        string.Join(' ', text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));

    private void Visit(INode node, BlockKind outer, int depth)
    {
        if (node is IText text)
            _line.Append(text.Data);
        if (node is not IElement element || Unseen.Contains(element.LocalName) || depth > DeepestNesting)
            return;

        var kind = element.LocalName switch
        {
            "h1" => BlockKind.Title,
            "h2" or "h3" or "h4" or "h5" or "h6" => BlockKind.Heading,
            "li" => BlockKind.ListItem,
            _ => outer,
        };
        bool isBlock = !Inline.Contains(element.LocalName);
        if (isBlock)
            EndLine(outer);
        if (element.LocalName is "td" or "th")
            _line.Append(' ');

        foreach (var child in element.ChildNodes)
            Visit(child, kind, depth + 1);

        if (element.LocalName == "a")
            NoteLink(element);
        if (isBlock)
            EndLine(kind);
    }

    private void NoteLink(IElement link)
    {
        if (Squeeze(link.TextContent) is not "" and var label
            && link.GetAttribute("href") is { } target and not ['#', ..]
            && Uri.TryCreate(_address, target, out var address)
            && WebRequest.IsWebAddress(address.AbsoluteUri))
        {
            _links.Add(new PageBlock(BlockKind.Link, label, address.AbsoluteUri));
        }
    }

    private void EndLine(BlockKind kind)
    {
        string text = Squeeze(_line.ToString());
        if (text != "" && !_links.Exists(link => link.Text == text))
            _blocks.Add(new PageBlock(kind, text));
        _blocks.AddRange(_links);
        _links.Clear();
        _line.Clear();
    }
}
