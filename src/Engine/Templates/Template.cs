namespace DouDiZhu.Engine;

/// <summary>A stored tree of objects and components that can be made any number of times.</summary>
public sealed class Template : Asset
{
    private readonly ReadOnlyMemory<byte> _markup;
    private readonly AssetRegistry _assets;
    private Lazy<TemplatePlan>? _planning;
    private TemplatePlan? _plan;

    /// <summary>
    /// Whether the templates of a bundle are planned on a thread of their own as it opens, which a window turns on.
    /// Off, a template is planned by the frame that first builds it.
    /// </summary>
    public static bool PlansAside { get; set; }

    /// <summary>
    /// Has the templates of these bundle files planned on that thread, for the bundles that open later with the same
    /// markup, wherever from. Nothing is opened or loaded: a file is only read. Does nothing unless <see cref="PlansAside"/>.
    /// </summary>
    public static void PlanAhead(IEnumerable<string> bundleFiles)
    {
        if (PlansAside)
            AsidePlanner.AddFiles(bundleFiles, GameLoop.Current.Catalog);
    }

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

    /// <summary>
    /// Work that reads and plans the markup, unless that is done already, for a worker thread to take out of the
    /// frame that first builds the template; a fault in it shows there. The assets that the markup names are still
    /// found in that frame, on the main thread.
    /// </summary>
    internal Action Planner()
    {
        var planning = Planning();
        return () => _ = planning.Value;
    }

    internal int MarkupLength => _markup.Length;

    internal SceneObject Build()
    {
        if (_plan is null)
        {
            var plan = Planning().Value;
            plan.FindAssets(_assets.Find);
            _plan = plan;
        }
        return _plan.Build(Name);
    }

    // On the main thread. A frame that asks while the planning thread is still at it plans too, rather than wait for a
    // thread that may not get a processor soon; the first plan made is kept. A fault is met again at each build.
    private Lazy<TemplatePlan> Planning()
    {
        if (_planning is { } started)
            return started;
        var catalog = GameLoop.Current.Catalog;
        return _planning = PlansAside && AsidePlanner.Take(catalog, _markup) is { } ahead
            ? new(ahead)
            : new(() => TemplatePlan.WithoutAssets(_markup, catalog), LazyThreadSafetyMode.PublicationOnly);
    }
}
