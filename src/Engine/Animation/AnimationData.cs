using System.Text;
using System.Xml.Linq;

namespace DouDiZhu.Engine;

/// <summary>A set of named keyframed clips, played by an <see cref="AnimationPlayer"/>.</summary>
/// <remarks>
/// Where templates are planned aside, the clips are read on the planner's thread as the bundle opens, and the first
/// clip played only finds their sprites: read in the frame that first played them, the splash's clips took 5 to 6 ms
/// of it, most of it the runtime's first run of that code.
/// </remarks>
public sealed class AnimationData : Asset
{
    private readonly ReadOnlyMemory<byte> _markup;
    private readonly AssetRegistry _assets;

    /// <summary>The clips with their sprites found, once one has been asked for.</summary>
    private AnimationClip[]? _clips;

    /// <summary>The clips read aside, their sprites not yet found; null until then, or where they couldn't be.</summary>
    private volatile AnimationClip[]? _readAside;

    internal AnimationData(string name, ReadOnlyMemory<byte> markup, AssetRegistry assets) : base(name)
    {
        (_markup, _assets) = (markup, assets);
        if (Template.PlansAside)
            AsidePlanner.Add(ReadAside);
    }

    /// <summary>The clip of that name, or the first one when there is no name.</summary>
    /// <exception cref="MarkupException">The markup holds a mistake.</exception>
    public AnimationClip? FindClip(string? name) => Array.Find(Clips, clip => name is null || clip.Name == name);

    private AnimationClip[] Clips
    {
        get
        {
            if (_clips is null)
            {
                var clips = _readAside ?? Read();
                foreach (var clip in clips)
                    clip.FindAssets(_assets.Find);
                (_clips, _readAside) = (clips, null);
            }
            return _clips;
        }
    }

    /// <summary>A mistake in the markup is met again by the frame that plays a clip.</summary>
    private void ReadAside()
    {
        if (_clips is null)
            _readAside = Read();
    }

    private AnimationClip[] Read() => AnimationClip.Read(XElement.Parse(Encoding.UTF8.GetString(_markup.Span)));
}
