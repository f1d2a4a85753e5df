using System.Xml;

namespace DouDiZhu.Engine;

/// <summary>A stored tree of objects and components that can be made any number of times.</summary>
public sealed class Template : Asset
{
    private readonly ReadOnlyMemory<byte> _markup;
    private readonly AssetRegistry _assets;
    private TemplatePlan? _plan;

    /// <summary>
    /// Whether <see cref="PlanAhead"/> plans on a thread of its own, which a window turns on. Off, a template is planned
    /// by the frame that first builds it.
    /// </summary>
    public static bool PlansAside { get; set; }

    /// <summary>
    /// Has the templates of these bundle files planned on a thread of its own, for bundles that open later with the
    /// same markup, wherever from; the frame that builds such a template only finds its assets. Nothing is opened or
    /// loaded: a file is only read. Does nothing unless <see cref="PlansAside"/>.
    /// </summary>
    public static void PlanAhead(IEnumerable<string> bundleFiles)
    {
        if (PlansAside)
            AsidePlanner.AddFiles(bundleFiles, GameLoop.Current.Catalog);
    }

    internal Template(string name, ReadOnlyMemory<byte> markup, AssetRegistry assets, string bundle) : base(name) =>
        (_markup, _assets, Bundle) = (markup, assets, bundle);

    /// <summary>
    /// Raised, before the exception goes on, when a template's markup can't be read or names what doesn't exist:
    /// wherever it is made from, the file that holds it is damaged.
    /// </summary>
    public static event Action<Template>? Unreadable;

    /// <summary>The name of the bundle that holds the template.</summary>
    public string Bundle { get; }

    /// <summary>
    /// Makes the objects, at the top level when there is no parent. The created steps of their components have run
    /// when this returns. A root that the template leaves unnamed takes the template's name.
    /// </summary>
    /// <exception cref="XmlException">The markup can't be read; <see cref="Unreadable"/> has been raised.</exception>
    /// <exception cref="MarkupException">The markup names what doesn't exist; <see cref="Unreadable"/> has been raised.</exception>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        SceneObject made;
        try
        {
            made = Build();
        }
        catch (Exception unreadable) when (unreadable is XmlException or MarkupException)
        {
            Unreadable?.Invoke(this);
            throw;
        }
        made.SetParent(parent);
        return made;
    }

    /// <summary>Makes the objects and gives the root's component of that type.</summary>
    public T Instantiate<T>(SceneObject? parent = null) where T : class => Instantiate(parent).Get<T>();

    internal SceneObject Build()
    {
        if (_plan is null)
        {
            var catalog = GameLoop.Current.Catalog;
            var plan = (PlansAside ? AsidePlanner.Take(catalog, _markup, this) : null) ?? TemplatePlan.WithoutAssets(_markup, catalog);
            plan.FindAssets(_assets.Find);
            _plan = plan;
        }
        return _plan.Build(Name);
    }
}
