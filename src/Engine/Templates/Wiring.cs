/*
 * Resolves each attribute of a template once, at planning, and returns a closure that is run again
 * for every instance built. Plan picks the event, field or property that the attribute names, then
 * has PlanHandler or PlanValue work out what to give it; references go through Nearest. Names that
 * don't exist fail here, before any object is made. The closures get the instance's objects as an
 * array and find theirs by PlannedObject.Index, so the array must be in planning order. Reflection
 * lookups are cached in static concurrent dictionaries, shared by every plan on whatever thread it
 * is made.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Xml.Linq;

namespace DouDiZhu.Engine;

/// <summary>Turns a template's attributes into the steps that set fields and bind handlers on an instance.</summary>
internal sealed class Wiring(List<PlannedObject> objects, ComponentCatalog catalog, Func<string, Type, Func<Asset?>> findAsset)
{
    /// <summary>
    /// DeclaredOnly because Hierarchy asks each level by itself, which also reaches the private
    /// members of base types.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Looked up once for each type, name and way of matching: the same few are asked for by every template.
    private static readonly ConcurrentDictionary<(Type, string, BindingFlags), MemberInfo[]> Members = new();

    // The names of each type's own members whatever their case, so that reflection is asked for a name only by the
    // types that declare it: asked type by type up the hierarchy and twice for the two ways of matching, the first
    // names of a panel's template had cost its frame 2 to 5 ms. Only names are kept, not reflection's objects.
    private static readonly ConcurrentDictionary<Type, HashSet<string>> Names = new();

    /// <summary>
    /// A value whose making waits for the instance, since a reference differs from one instance to
    /// the next.
    /// </summary>
    private delegate object? Source(SceneObject[] made);

    /// <exception cref="FormatException">The attribute names something that doesn't exist.</exception>
    public (Action<SceneObject[]> Step, bool IsBinding) Plan(PlannedObject owner, Type component, XAttribute attribute)
    {
        var (name, text) = (attribute.Name.LocalName, attribute.Value);
        int slot = owner.Components.IndexOf(component);
        // Exact matches come first, each group from the derived type to its bases: for 'size', a
        // base type's 'size' beats the component's own 'Size'.
        var members = MembersOf(component, name).Concat(MembersOf(component, name, BindingFlags.IgnoreCase)).ToList();
        // Events go before fields, because a field-like event has a private field of the same name
        // that these flags find too.
        if (members.OfType<EventInfo>().FirstOrDefault() is { } raised)
        {
            var handler = PlanHandler(owner, raised.EventHandlerType!, text);
            return (made => raised.AddEventHandler(made[owner.Index].Components[slot], handler(made)), true);
        }

        var (type, set) = members.Find(member => member is FieldInfo or PropertyInfo { CanWrite: true }) switch
        {
            FieldInfo field => (field.FieldType, (Action<object?, object?>)field.SetValue),
            PropertyInfo property => (property.PropertyType, property.SetValue),
            _ => throw new FormatException($"{component.Name} has no field '{name}'."),
        };
        var value = PlanValue(owner, type, text);
        return (made => set(made[owner.Index].Components[slot], value(made)), false);
    }

    private static MemberInfo[] MembersOf(Type type, string name, BindingFlags flags = default) =>
        Members.GetOrAdd((type, name, flags), key =>
        [
            .. Hierarchy(key.Item1).Where(level => NamesOf(level).Contains(key.Item2))
                .SelectMany(level => level.GetMember(key.Item2, Declared | key.Item3)),
        ]);

    /// <summary>
    /// Ignores case so that one set serves both ways of matching; GetMember then decides by the
    /// flags.
    /// </summary>
    private static HashSet<string> NamesOf(Type type) =>
        Names.GetOrAdd(type, key => key.GetMembers(Declared).Select(member => member.Name).ToHashSet(StringComparer.OrdinalIgnoreCase));

    private static IEnumerable<Type> Hierarchy(Type? type)
    {
        for (; type is not null; type = type.BaseType)
            yield return type;
    }

    /// <summary>
    /// The delegate must have the event's exact type, so an event with one argument gets an Action
    /// of that type, built through Typed.
    /// </summary>
    private static Delegate Adapt(Type handlerType, Action<object?> call) => handlerType.GenericTypeArguments switch
    {
        [] => new Action(() => call(null)),
        [var value] => (Delegate)typeof(Wiring).GetMethod(nameof(Typed), BindingFlags.Static | BindingFlags.NonPublic)!
            .MakeGenericMethod(value).Invoke(null, [call])!,
        _ => throw new InvalidOperationException($"A template can't bind a {handlerType.Name}."),
    };

    private static Action<T> Typed<T>(Action<object?> call) => value => call(value);

    private Source PlanValue(PlannedObject owner, Type type, string text)
    {
        if (type.IsAssignableTo(typeof(Asset)))
        {
            // The finder runs now but its result is read only in the step, because a plan made
            // without assets gets them after this returns.
            var asset = findAsset(text, type);
            return _ => asset();
        }
        if (type == typeof(SceneObject) || type.IsAssignableTo(typeof(Component)))
            return PlanReference(owner, type, text);
        // A string is enumerable but not generic, so it passes this test and is parsed as a
        // literal.
        if (type.IsArray || (type.IsGenericType && type.IsAssignableTo(typeof(IEnumerable))))
            return PlanList(owner, type, text);
        object literal = Literal.Parse(text, type);
        return _ => literal;
    }

    private Source PlanList(PlannedObject owner, Type type, string text)
    {
        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var items = Array.ConvertAll(Literal.Items(text), item => PlanValue(owner, itemType, item));
        // Fills a new array for each instance, so that no two share a list.
        return made =>
        {
            var array = Array.CreateInstance(itemType, items.Length);
            for (int i = 0; i < items.Length; i++)
                array.SetValue(items[i](made), i);
            // An IReadOnlyList<int> takes the int[] itself; a List<int> is constructed from it.
            return type.IsInstanceOfType(array) ? array : Activator.CreateInstance(type, [array]);
        };
    }

    private Source PlanReference(PlannedObject owner, Type type, string path)
    {
        // 'Row/Icon' matches '/Panel/Row/Icon', while the leading slash keeps 'Icon' from matching
        // '/Panel/BigIcon'. Unnamed objects are left out because their Path equals their parent's
        // and would count as a second match.
        var target = path == "."
            ? owner
            : Nearest(owner, $"object '{path}'", candidate =>
                candidate.Name is not null && candidate.Path.EndsWith($"/{path}", StringComparison.Ordinal));
        if (type == typeof(SceneObject))
            return made => made[target.Index];
        int slot = target.SlotOf(type);
        return slot >= 0 ? made => made[target.Index].Components[slot] : throw new FormatException($"'{path}' has no {type.Name}.");
    }

    /// <summary>Reads "Component.Method" or "Component.Method(argument, …)".</summary>
    private Func<SceneObject[], Delegate> PlanHandler(PlannedObject owner, Type handlerType, string text)
    {
        // 'Shop.Buy(3)' becomes 'Shop.Buy' and '3', and the last dot then parts 'Shop' from 'Buy'.
        string[] parts = text.TrimEnd(')').Split('(', 2);
        int dot = parts[0].LastIndexOf('.');
        var type = catalog.Find(parts[0][..Math.Max(0, dot)]) ?? throw new FormatException($"'{text}' names no component.");
        // The owner and its ancestors come first, the closest winning; other objects are searched
        // only when none of those has the component.
        var target = Above(owner, type) ?? Nearest(owner, type.Name, candidate => candidate.SlotOf(type) >= 0);
        int slot = target.SlotOf(type);

        string[] arguments = parts.Length > 1 ? Literal.Items(parts[1]) : [];
        var methods = MembersOf(type, parts[0][(dot + 1)..]).OfType<MethodInfo>().ToList();
        // Without parentheses, a method whose parameter types equal the event's is preferred and
        // gets the raised value. Otherwise the number of arguments decides, and the raised value
        // is dropped.
        var takingValue = parts.Length > 1 || handlerType.GenericTypeArguments.Length == 0 ? null : methods.Find(method =>
            method.GetParameters().Select(parameter => parameter.ParameterType).SequenceEqual(handlerType.GenericTypeArguments));
        var method = takingValue ?? methods.Find(method => method.GetParameters().Length == arguments.Length)
            ?? throw new FormatException($"There is no handler '{text}' that fits this event.");
        Source[] values = [.. arguments.Zip(method.GetParameters(), (argument, parameter) => PlanValue(owner, parameter.ParameterType, argument))];

        // Arguments are made anew at each raise. DoNotWrapExceptions lets a handler's own
        // exception through instead of a TargetInvocationException.
        return made => Adapt(handlerType, raised => method.Invoke(
            made[target.Index].Components[slot], BindingFlags.DoNotWrapExceptions, null,
            takingValue is null ? Array.ConvertAll(values, value => value(made)) : [raised], null));

        static PlannedObject? Above(PlannedObject? from, Type type) => from is null || from.SlotOf(type) >= 0 ? from : Above(from.Parent, type);
    }

    /// <summary>The one match below the object, or else below its nearest ancestor that has any.</summary>
    private PlannedObject Nearest(PlannedObject from, string what, Predicate<PlannedObject> matches)
    {
        var all = objects.FindAll(matches);
        // Widens from the object's own subtree, itself included, up to the root's, and stops at
        // the first scope with a match.
        for (var scope = from; scope is not null; scope = scope.Parent)
        {
            switch (all.FindAll(candidate => candidate.IsWithin(scope)))
            {
                case [var only]:
                    return only;
                case [_, _, ..] several:
                    // Among several, a single direct child of the scope wins; otherwise the name
                    // is ambiguous and planning fails rather than looking further up.
                    return several.FindAll(candidate => candidate.Parent == scope) is [var child]
                        ? child
                        : throw new FormatException($"The {what} could be any of {string.Join(", ", several.Select(found => found.Path))}.");
            }
        }
        throw new FormatException($"This template has no {what}.");
    }
}
