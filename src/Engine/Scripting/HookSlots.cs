using System.Reflection;

namespace DouDiZhu.Engine;

/// <summary>The slots that the weaver adds after compiling: a method whose slot is filled runs that instead.</summary>
internal static class HookSlots
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Static | BindingFlags.Instance;

    /// <summary>The replaceable methods that "Name" (every overload) or "Name(int, string)" (one) stands for.</summary>
    public static List<(MethodBase Method, FieldInfo Slot)> Find(Type type, string signature)
    {
        var parts = signature.Replace(" ", "").TrimEnd(')').Split('(');
        var slots = type.GetNestedType("<Hooks>", BindingFlags.NonPublic);
        var overloads = type.GetMembers(Declared).OfType<MethodBase>()
            .Where(method => method.Name == parts[0])
            .OrderBy(method => method.MetadataToken);

        List<(MethodBase, FieldInfo)> found = [];
        foreach (var (index, method) in overloads.Index())
        {
            var isMeant = parts.Length == 1 || parts[1] == ParameterList(method);
            if (isMeant && slots?.GetField($"{method.Name}#{index + 1}", Declared) is { } slot)
                found.Add((method, slot));
        }

        return found.Count > 0 ? found : throw new ScriptException($"{type.Name} has no replaceable method {signature}");
    }

    private static string ParameterList(MethodBase method) =>
        string.Join(',', method.GetParameters().Select(parameter => TypeCatalog.NameOf(parameter.ParameterType)));
}
