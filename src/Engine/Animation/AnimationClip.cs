using System.Xml.Linq;

namespace DouDiZhu.Engine;

/// <summary>Layers of sprites that move, turn and fade between keys for a fixed time.</summary>
public sealed class AnimationClip
{
    private AnimationClip(XElement element, AssetFinder findAsset)
    {
        Name = element.Attribute("name")?.Value ?? "";
        Length = Literal.Parse(element.Attribute("length")?.Value, 0f);
        if (element.Name != "Clip" || Length <= 0)
            throw new FormatException("Expected a <Clip> with a length.");
        Layers = AnimationLayer.ReadAll(element.Elements(), findAsset);
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    internal AnimationLayer[] Layers { get; }

    /// <exception cref="MarkupException">The markup holds a mistake.</exception>
    public static AnimationClip[] ReadAll(XElement root, AssetFinder findAsset) =>
        [.. root.Elements().Select(clip => MarkupException.Blame(clip, () => new AnimationClip(clip, findAsset)))];
}
