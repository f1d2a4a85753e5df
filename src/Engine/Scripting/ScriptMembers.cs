using System.Collections;
using System.Reflection;

namespace DouDiZhu.Engine;

/// <summary>
/// A script's reads, writes and calls on the program's objects and types. Private members are in reach: a
/// replacement stands where the method stood.
/// </summary>
internal static class ScriptMembers
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// By type and then by name, one map for statics and one for instances; read and filled only while a script runs,
    /// so under the one lock of all Lua. Keyed by references, not by a tuple: the base library's dictionaries over
    /// references are compiled ahead, those over a tuple would be compiled as the first script runs.
    /// </summary>
    private static readonly Dictionary<Type, Dictionary<string, MemberInfo[]>> KnownStatic = [], KnownOnInstances = [];

    public static object? Get(object target, object? key) => Find(target, key) switch
    {
        [FieldInfo field, ..] => field.GetValue(Instance(target)),
        [PropertyInfo property, ..] => property.GetValue(Instance(target)),
        [Type nested, ..] => new ScriptType(nested),
        [MethodInfo, ..] methods => new Overloads([.. methods.OfType<MethodBase>()]),
        _ when target is Array array && key is long index => array.GetValue(index),
        _ => Indexer(target, "get_Item", key).Call([target, key])[0],
    };

    public static void Set(object target, object? key, object? value)
    {
        switch (Find(target, key))
        {
            case [FieldInfo field, ..]:
                field.SetValue(Instance(target), ScriptValues.To(field.FieldType, value));
                break;
            case [PropertyInfo property, ..]:
                property.SetValue(Instance(target), ScriptValues.To(property.PropertyType, value));
                break;
            case [] when target is Array array && key is long index:
                array.SetValue(ScriptValues.To(array.GetType().GetElementType()!, value), index);
                break;
            default:
                Indexer(target, "set_Item", key).Call([target, key, value]);
                break;
        }
    }

    public static object?[] Call(object target, object?[] arguments) => target switch
    {
        Overloads overloads => overloads.Call(arguments),
        Delegate => ((Overloads)Get(target, "Invoke")!).Call([target, .. arguments]),
        ScriptType { Type: { IsGenericTypeDefinition: true } open } =>
            [new ScriptType(open.MakeGenericType([.. arguments.Cast<ScriptType>().Select(held => held.Type)]))],
        ScriptType { Type: { IsValueType: true } type } when arguments is [] => [Activator.CreateInstance(type)],
        ScriptType held => new Overloads(held.Type.GetConstructors(Declared | BindingFlags.Instance)).Call(arguments),
        _ => throw new ScriptException($"a {target.GetType().Name} cannot be called"),
    };

    /// <summary>Keys and values in turn: a dictionary's own, or a sequence's items under their indexes.</summary>
    public static ScriptList Entries(object target) => new(target is IDictionary map
        ? [.. map.Keys.Cast<object>().SelectMany(key => new[] { key, map[key] })]
        : [.. ((IEnumerable)target).Cast<object?>().SelectMany((item, index) => new[] { index, item })]);

    private static object? Instance(object target) => target is ScriptType ? null : target;

    private static Type TypeOf(object target) => (target as ScriptType)?.Type ?? target.GetType();

    private static Overloads Indexer(object target, string accessor, object? key) =>
        Find(target, accessor) is [_, ..] methods
            ? new Overloads([.. methods.OfType<MethodBase>()])
            : throw new ScriptException($"{TypeOf(target).Name} has no member {key}");

    private static MemberInfo[] Find(object target, object? key)
    {
        if (key is not string name)
            return [];

        bool isStatic = target is ScriptType;
        var owner = TypeOf(target);
        var known = isStatic ? KnownStatic : KnownOnInstances;
        if (!known.TryGetValue(owner, out var byName))
            known.Add(owner, byName = []);
        if (byName.TryGetValue(name, out var found))
            return found;

        List<MemberInfo> members = [];
        var flags = Declared | (isStatic ? BindingFlags.Static : BindingFlags.Instance);
        for (var type = owner; type != null; type = type.BaseType)
            members.AddRange(type.GetMember(name, flags).Where(member => member is not EventInfo));
        return byName[name] = [.. members];
    }
}
