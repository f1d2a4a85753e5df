using System.Reflection;

namespace DouDiZhu.Engine;

/// <summary>The fields that the weaver adds for a method: while the flag is set, it runs what is in the slot.</summary>
internal sealed class HookSlot(MethodBase method, FieldInfo slot, FieldInfo replaced)
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Static | BindingFlags.Instance;

    /// <summary>The replaceable methods that "Name" (every overload) or "Name(int, string)" (one) stands for.</summary>
    public static List<HookSlot> Find(Type type, string signature)
    {
        var parts = signature.Replace(" ", "").TrimEnd(')').Split('(');
        var slots = type.GetNestedType("<Hooks>", BindingFlags.NonPublic);
        var overloads = type.GetMembers(Declared).OfType<MethodBase>()
            .Where(method => method.Name == parts[0])
            .OrderBy(method => method.MetadataToken);

        List<HookSlot> found = [];
        foreach (var (index, method) in overloads.Index())
        {
            var isMeant = parts.Length == 1 || parts[1] == ParameterList(method);
            if (isMeant && slots?.GetField($"{method.Name}#{index + 1}", Declared) is { } slot)
                found.Add(new HookSlot(method, slot, slots.GetField($"{slot.Name}?", Declared)!));
        }

        return found.Count > 0 ? found : throw new ScriptException($"{type.Name} has no replaceable method {signature}");
    }

    public void Fill(ScriptFunction function, ScriptFunction asCoroutine)
    {
        slot.SetValue(null, (Func<object?[], object?>)new Replacement(method, function, asCoroutine).Run);
        Interlocked.MemoryBarrier();
        replaced.SetValue(null, true);
    }

    /// <summary>The slot keeps its function: another thread may be past the flag already.</summary>
    public void Empty() => replaced.SetValue(null, false);

    private static string ParameterList(MethodBase method) =>
        string.Join(',', method.GetParameters().Select(parameter => TypeCatalog.NameOf(parameter.ParameterType)));
}
