using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using System.Xml.Linq;

namespace DouDiZhu.Engine;

/// <summary>
/// A template's markup with every name in it resolved. The packer makes one to check a template, and the engine
/// makes one to build it, so what passes the first can't fail the second.
/// </summary>
public sealed class TemplatePlan
{
    /// <summary>What starts the name of an element that adds a component to its parent's object.</summary>
    public const string ComponentPrefix = "with.";

    private const string BareObject = "Node";

    [ThreadStatic]
    private static int _madeOnThisThread;

    private readonly ComponentCatalog _catalog;
    private readonly List<PlannedObject> _objects = [];
    private readonly List<Action<SceneObject[]>> _fields = [], _bindings = [];
    private readonly List<(PlannedObject Owner, Type Component, XAttribute Attribute)> _settings = [];
    private readonly Dictionary<(PlannedObject Owner, Type Component), XElement> _addedBy = [];
    private readonly List<(string Path, Type Kind, StrongBox<Asset?> Found)> _unfound = [];

    /// <exception cref="MarkupException">A component, member, handler, object or asset doesn't exist.</exception>
    public TemplatePlan(XElement root, ComponentCatalog catalog, AssetFinder findAsset)
        : this(root, catalog, (path, kind) =>
        {
            var asset = findAsset(path, kind);
            return () => asset;
        })
    {
    }

    private TemplatePlan(XElement root, ComponentCatalog catalog, Func<string, Type, Func<Asset?>> findAsset)
    {
        _catalog = catalog;
        Collect(root, null, _settings);

        var wiring = new Wiring(_objects, catalog, findAsset);
        foreach (var (owner, component, attribute) in _settings)
        {
            var (step, isBinding) = MarkupException.Blame(attribute.Parent!, () => wiring.Plan(owner, component, attribute));
            (isBinding ? _bindings : _fields).Add(step);
        }
    }

    /// <summary>
    /// How many plans this thread has read from markup: on the main thread, one for each template that was built
    /// without a plan made ahead.
    /// </summary>
    internal static int MadeOnThisThread => _madeOnThisThread;

    /// <summary>
    /// Reads and plans a template's markup without finding its assets, which touches nothing that the main thread
    /// uses: <see cref="FindAssets"/> finds them afterwards, in the order in which the markup names them.
    /// </summary>
    /// <exception cref="MarkupException">A component, member, handler or object doesn't exist.</exception>
    internal static TemplatePlan WithoutAssets(ReadOnlyMemory<byte> markup, ComponentCatalog catalog)
    {
        _madeOnThisThread++;
        List<(string, Type, StrongBox<Asset?>)> unfound = [];
        var plan = new TemplatePlan(XElement.Parse(Encoding.UTF8.GetString(markup.Span)), catalog, (path, kind) =>
        {
            var found = new StrongBox<Asset?>();
            unfound.Add((path, kind, found));
            return () => found.Value;
        });
        plan._unfound.AddRange(unfound);

        // What only the packer's checks read; without it the markup's tree can go.
        plan._settings.Clear();
        plan._addedBy.Clear();
        return plan;
    }

    /// <summary>Finds the assets that a plan made <see cref="WithoutAssets"/> names; once is enough.</summary>
    internal void FindAssets(AssetFinder findAsset)
    {
        foreach (var (path, kind, found) in _unfound)
            found.Value = findAsset(path, kind);
        _unfound.Clear();
    }

    /// <summary>
    /// Each public field for an object, a component or an asset that a component declares never null, that its
    /// constructor leaves null and that the template doesn't set: the component would meet a null where its code
    /// expects none. A field that some of its templates may leave out says so with [AllowNull].
    /// </summary>
    public IEnumerable<MarkupException> Unfilled()
    {
        var nullability = new NullabilityInfoContext();
        foreach (var ((owner, type), element) in _addedBy)
        {
            var made = Activator.CreateInstance(type, nonPublic: true);
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
            {
                if (!IsPart(field.FieldType) || field.GetValue(made) is not null
                    || nullability.Create(field).WriteState != NullabilityState.NotNull
                    || _settings.Exists(setting => setting.Owner == owner && setting.Component == type
                        && string.Equals(setting.Attribute.Name.LocalName, field.Name, StringComparison.OrdinalIgnoreCase)))
                    continue;
                yield return new MarkupException(element, $"{type.Name}'s '{field.Name}' is never null, and this template doesn't set it.");
            }
        }
    }

    /// <summary>Each object's path from the root, by the names that building gives them, and its components.</summary>
    public IEnumerable<(string Path, IReadOnlyList<Type> Components)> Layout(string rootName)
    {
        var paths = new string[_objects.Count];
        foreach (var plan in _objects)
        {
            string name = NameOf(plan, rootName);
            paths[plan.Index] = plan.Parent is null ? name : $"{paths[plan.Parent.Index]}/{name}";
            yield return (paths[plan.Index], plan.Components);
        }
    }

    private static string NameOf(PlannedObject plan, string rootName) =>
        plan.Name ?? (plan.Parent is null ? rootName : plan.DefaultName);

    private static bool IsPart(Type type) =>
        type == typeof(SceneObject) || type.IsAssignableTo(typeof(Component)) || type.IsAssignableTo(typeof(Asset));

    /// <summary>Makes the objects outside the tree. Handlers are bound last, so setting the fields calls none.</summary>
    internal SceneObject Build(string rootName)
    {
        var made = new SceneObject[_objects.Count];
        foreach (var plan in _objects)
        {
            string name = NameOf(plan, rootName);
            var target = made[plan.Index] = SceneObject.NewDetached(name, plan.Parent is null ? null : made[plan.Parent.Index]);
            plan.Placement.Apply(target);
            foreach (var type in plan.Components)
                target.Attach((Component)Activator.CreateInstance(type, nonPublic: true)!);
        }
        _fields.ForEach(step => step(made));
        foreach (var plan in _objects.Where(plan => !plan.Placement.HasSize))
            made[plan.Index].TryGet<Image>()?.UseNativeSize();
        _bindings.ForEach(step => step(made));
        return made[0];
    }

    private void Collect(XElement element, PlannedObject? parent, List<(PlannedObject, Type, XAttribute)> settings)
    {
        var planned = new PlannedObject(_objects.Count, element, parent);
        _objects.Add(planned);
        var own = element.Attributes().Where(attribute => !Placement.Owns(attribute));
        if (element.Name != BareObject)
            AddComponent(element, element.Name.LocalName, own);
        else if (own.FirstOrDefault() is { } stray)
            throw new MarkupException(element, $"A {BareObject} has no '{stray.Name}'.");

        foreach (var child in element.Elements())
        {
            if (!child.Name.LocalName.StartsWith(ComponentPrefix, StringComparison.Ordinal))
                Collect(child, planned, settings);
            else if (child.HasElements)
                throw new MarkupException(child, $"<{child.Name}> is a component and can't have children.");
            else
                AddComponent(child, child.Name.LocalName[ComponentPrefix.Length..], child.Attributes());
        }

        void AddComponent(XElement source, string name, IEnumerable<XAttribute> attributes)
        {
            var type = _catalog.Find(name) ?? throw new MarkupException(source, $"There is no component or piece '{name}'.");
            if (!planned.Components.Contains(type))
            {
                planned.Components.Add(type);
                _addedBy[(planned, type)] = source;
            }
            settings.AddRange(attributes.Select(attribute => (planned, type, attribute)));
        }
    }
}
