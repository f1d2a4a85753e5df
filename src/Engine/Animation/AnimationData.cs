using System.Text;
using System.Xml.Linq;

namespace DouDiZhu.Engine;

/// <summary>A set of named keyframed clips, played by an <see cref="AnimationPlayer"/>.</summary>
public sealed class AnimationData : Asset
{
    private readonly Lazy<AnimationClip[]> _clips;

    internal AnimationData(string name, ReadOnlyMemory<byte> markup, AssetRegistry assets) : base(name) =>
        _clips = new(() => AnimationClip.ReadAll(XElement.Parse(Encoding.UTF8.GetString(markup.Span)), assets.Find));

    /// <summary>The clip of that name, or the first one when there is no name.</summary>
    public AnimationClip? FindClip(string? name) => Array.Find(_clips.Value, clip => name is null || clip.Name == name);
}
