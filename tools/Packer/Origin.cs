using System.Xml;
using System.Xml.Linq;

namespace DouDiZhu.Packer;

/// <summary>Where an element was written and, when it came out of a piece, where that piece was used.</summary>
public sealed record Origin(string File, int Line, Origin? UsedAt = null)
{
    public static Origin Of(XElement element) => element.Annotation<Origin>()!;

    /// <summary>Reads a file so that each of its elements knows its origin.</summary>
    public static XElement Load(string file)
    {
        var root = XElement.Load(file, LoadOptions.SetLineInfo);
        foreach (var element in root.DescendantsAndSelf())
            element.AddAnnotation(new Origin(file, ((IXmlLineInfo)element).LineNumber));
        return root;
    }

    /// <summary>The message in the form that builds and editors link to a line.</summary>
    public string Report(string message) =>
        UsedAt?.Report($"{message} [in {Path.GetFileName(File)}:{Line}]") ?? $"{File}({Line}): error CONTENT: {message}";
}
