using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace DouDiZhu.Packer;

/// <summary>The objects that the template at a resource path makes: each one's path from the root, and its components.</summary>
public sealed record TemplateLayout(string Resource, IReadOnlyList<(string Path, IReadOnlyList<Type> Components)> Objects);

/// <summary>
/// Finds where the compiled code looks up an object by a written name (<see cref="SceneObject.Child"/>,
/// <see cref="SceneObject.Find"/>, or a method that hands its last argument to one of them), and checks that a
/// template has it: below the component's own object, one that holds the component; elsewhere, any. Names put
/// together while the game runs aren't checked, nor <see cref="SceneObject.FindChild"/>, which is for what some
/// templates leave out.
/// </summary>
public static class ChildLookups
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    private static readonly MethodInfo Relative = typeof(SceneObject).GetMethod(nameof(SceneObject.Child), [typeof(string)])!;

    private static readonly MethodInfo Owner = typeof(Component).GetProperty(nameof(Component.Owner))!.GetMethod!;

    private static readonly MethodInfo ByName = typeof(SceneObject).GetMethod(nameof(SceneObject.Find), [typeof(string)])!;

    /// <summary>One report for each name that the class's templates lack, at the line of the code that looks it up.</summary>
    public static IEnumerable<string> Problems(IEnumerable<Type> types, IReadOnlyList<TemplateLayout> templates)
    {
        var calls = types.SelectMany(WithNested).SelectMany(type => type.GetMethods(Declared).Cast<MethodBase>()
            .Concat(type.GetConstructors(Declared))).Where(method => method.DeclaringType == method.ReflectedType)
            .Select(method => (Method: method, Calls: Read(method))).ToList();

        // A method whose last argument goes straight into a lookup is a lookup itself.
        var lookups = new Dictionary<MethodBase, bool> { [Relative] = false, [ByName] = true };
        for (bool grew = true; grew;)
        {
            grew = false;
            foreach (var (method, found) in calls)
            {
                if (!lookups.ContainsKey(method) && LastArgument(method) is { } last
                    && found.FirstOrDefault(call => call.Argument == last && lookups.ContainsKey(call.Callee)) is { Callee: var inner })
                    (lookups[method], grew) = (lookups[inner], true);
            }
        }

        var lines = new LineFinder();
        foreach (var (method, found) in calls)
        {
            foreach (var (offset, text, _, callee, isOnOwner) in found)
            {
                if (text is null || !lookups.TryGetValue(callee, out bool isByName))
                    continue;
                var home = WrittenIn(method.DeclaringType!);
                var own = isOnOwner ? templates.Where(template => template.Objects.Any(entry => entry.Components.Any(home.IsAssignableFrom))).ToList() : [];
                if (!(own.Count > 0 ? own : templates).Any(template => Has(template, text, isByName, fromRoot: own.Count == 0)))
                {
                    var (file, line) = lines.Find(method, offset);
                    string where = own.Count > 0 ? $"none of the templates that hold {home.Name}" : "no template";
                    yield return new Origin(file, line).Report($"{home.Name} looks up '{text}', which {where} has.");
                }
            }
        }
    }

    /// <summary>
    /// By name, any object of that name or the template itself; else a path below any object or, for an object
    /// that code may have placed there, from the template's root.
    /// </summary>
    private static bool Has(TemplateLayout template, string text, bool isByName, bool fromRoot) =>
        (isByName && template.Resource == text) || template.Objects.Any(entry =>
            (isByName && entry.Path.Split('/')[^1] == text) || (fromRoot && entry.Path == text)
            || entry.Path.EndsWith($"/{text}", StringComparison.Ordinal));

    private static IEnumerable<Type> WithNested(Type type) =>
        type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic).SelectMany(WithNested).Prepend(type);

    /// <summary>The class that a lambda, a local function or an iterator was written in.</summary>
    private static Type WrittenIn(Type type) => type.DeclaringType is { } outer && type.Name.StartsWith('<') ? WrittenIn(outer) : type;

    private static int? LastArgument(MethodBase method) => method.GetParameters() is [.., { ParameterType: var type } last] && type == typeof(string)
        ? last.Position + (method.IsStatic ? 0 : 1)
        : null;

    /// <summary>
    /// A call of a method's body, with the text or the argument pushed just before it (its last argument, when it
    /// takes one), and whether the call is on the object of the component whose method this is.
    /// </summary>
    private sealed record Call(int Offset, string? Text, int? Argument, MethodBase Callee, bool IsOnOwner);

    private static List<Call> Read(MethodBase method)
    {
        List<Call> calls = [];
        if (method.GetMethodBody()?.GetILAsByteArray() is not { } code)
            return calls;

        (string? Text, int? Argument) pushed = default;
        bool isOwner = false, wasOwner = false;
        for (int at = 0; at < code.Length;)
        {
            int start = at;
            var op = Codes[code[at] == 0xFE ? (short)(0xFE00 | code[++at]) : code[at]];
            at++;
            int operand = OperandSize(op, code, at) is 4 ? BitConverter.ToInt32(code, at) : 0;
            int argument = op.OperandType == OperandType.ShortInlineVar ? code[at] : op.OperandType == OperandType.InlineVar ? BitConverter.ToUInt16(code, at) : 0;
            at += OperandSize(op, code, at);

            var callee = op == OpCodes.Call || op == OpCodes.Callvirt ? Resolve(method, operand) : null;
            if (callee is not null)
                calls.Add(new(start, pushed.Text, pushed.Argument, callee, wasOwner && pushed.Text is not null));
            (wasOwner, isOwner) = (isOwner, callee == Owner && pushed.Argument == 0);
            pushed = op.Value switch
            {
                _ when op == OpCodes.Ldstr => (method.Module.ResolveString(operand), null),
                >= 0x02 and <= 0x05 => (null, op.Value - 0x02),
                _ when op == OpCodes.Ldarg_S || op == OpCodes.Ldarg => (null, argument),
                _ => default,
            };
        }
        return calls;
    }

    private static MethodBase? Resolve(MethodBase method, int token)
    {
        try
        {
            return method.Module.ResolveMethod(token, method.DeclaringType?.GetGenericArguments(), method.IsGenericMethod ? method.GetGenericArguments() : null);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static int OperandSize(OpCode op, byte[] code, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(code, at)),
        _ => 4,
    };

    /// <summary>Source lines from the programs' debugging files, where they have them.</summary>
    private sealed class LineFinder
    {
        private readonly Dictionary<Assembly, MetadataReader?> _readers = [];

        public (string File, int Line) Find(MethodBase method, int offset)
        {
            var assembly = method.Module.Assembly;
            if (!_readers.TryGetValue(assembly, out var reader))
                _readers[assembly] = reader = Open(assembly);
            var points = reader?.GetMethodDebugInformation(MetadataTokens.MethodDefinitionHandle(method.MetadataToken)).GetSequencePoints()
                .Where(point => !point.IsHidden && point.Offset <= offset).ToList();
            return points is [.., var point]
                ? (reader!.GetString(reader.GetDocument(point.Document).Name), point.StartLine)
                : (assembly.Location, 1);
        }

        private static MetadataReader? Open(Assembly assembly)
        {
            string pdb = Path.ChangeExtension(assembly.Location, ".pdb");
            return File.Exists(pdb) ? MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(pdb)).GetMetadataReader() : null;
        }
    }
}
