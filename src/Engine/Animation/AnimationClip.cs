using System.Xml.Linq;

namespace DouDiZhu.Engine;

/// <summary>Layers of sprites that move, turn and fade between keys for a fixed time.</summary>
public sealed class AnimationClip
{
    [ThreadStatic]
    private static int _readOnThisThread;

    private AnimationClip(XElement element)
    {
        Name = element.Attribute("name")?.Value ?? "";
        Length = Literal.Parse(element.Attribute("length")?.Value, 0f);
        if (element.Name != "Clip" || Length <= 0)
            throw new FormatException("Expected a <Clip> with a length.");
        Layers = AnimationLayer.ReadAll(element.Elements());
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    internal AnimationLayer[] Layers { get; }

    /// <summary>
    /// How many sets of clips this thread has read from markup: on the main thread, one for each set of animations that
    /// was played before a reading made ahead was ready.
    /// </summary>
    internal static int ReadOnThisThread => _readOnThisThread;

    /// <exception cref="MarkupException">The markup holds a mistake.</exception>
    public static AnimationClip[] ReadAll(XElement root, AssetFinder findAsset)
    {
        var clips = Read(root);
        foreach (var clip in clips)
            clip.FindAssets(findAsset);
        return clips;
    }

    /// <summary>Reads the clips without finding their sprites, which touches nothing but the markup.</summary>
    /// <exception cref="MarkupException">The markup holds a mistake.</exception>
    internal static AnimationClip[] Read(XElement root)
    {
        _readOnThisThread++;
        return [.. root.Elements().Select(clip => MarkupException.Blame(clip, () => new AnimationClip(clip)))];
    }

    /// <summary>Finds the sprites that its layers show, among the bundles that are open: on the main thread.</summary>
    internal void FindAssets(AssetFinder findAsset)
    {
        foreach (var layer in Layers)
            layer.FindAssets(findAsset);
    }
}
