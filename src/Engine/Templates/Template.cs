using System.Text;
using System.Xml.Linq;

namespace DouDiZhu.Engine;

/// <summary>A stored tree of objects and components that can be made any number of times.</summary>
public sealed class Template : Asset
{
    private readonly ReadOnlyMemory<byte> _markup;
    private readonly AssetRegistry _assets;
    private TemplatePlan? _plan;

    internal Template(string name, ReadOnlyMemory<byte> markup, AssetRegistry assets) : base(name) =>
        (_markup, _assets) = (markup, assets);

    /// <summary>
    /// Makes the objects, at the top level when there is no parent. The created steps of their components have run
    /// when this returns. A root that the template leaves unnamed takes the template's name.
    /// </summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        var made = Build();
        made.SetParent(parent);
        return made;
    }

    /// <summary>Makes the objects and gives the root's component of that type.</summary>
    public T Instantiate<T>(SceneObject? parent = null) where T : class => Instantiate(parent).Get<T>();

    internal SceneObject Build()
    {
        _plan ??= new TemplatePlan(XElement.Parse(Encoding.UTF8.GetString(_markup.Span)), GameLoop.Current.Catalog, _assets.Find);
        return _plan.Build(Name);
    }
}
