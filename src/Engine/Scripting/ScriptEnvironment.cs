using System.Collections;
using System.Reflection;
using System.Text;

namespace DouDiZhu.Engine;

/// <summary>
/// A Lua environment whose scripts can call the program's types and replace its methods; docs/hotfix.md tells
/// how. Any thread may call into it, and only one runs Lua at a time.
/// </summary>
public sealed class ScriptEnvironment
{
    private readonly List<Func<string, byte[]?>> _loaders = [];
    private readonly TypeCatalog _types;
    private readonly Action<string> _print;
    private readonly LuaState _state;

    /// <param name="assemblies">Where type names are looked up, in this order.</param>
    /// <param name="print">Takes the lines that scripts print.</param>
    public ScriptEnvironment(Assembly[] assemblies, Action<string> print)
    {
        _types = new TypeCatalog(assemblies);
        _print = print;
        using var prelude = new StreamReader(typeof(ScriptEnvironment).Assembly.GetManifestResourceStream("prelude.lua")!);
        _state = new LuaState(prelude.ReadToEnd(), Serve);
    }

    /// <summary>Adds a source for <c>require</c>: from a module's name to its UTF-8 text, or null if it has none.</summary>
    public void AddLoader(Func<string, byte[]?> loader) => _loaders.Add(loader);

    /// <exception cref="ScriptException">The chunk does not compile, or raised an error.</exception>
    public void Run(string code, string chunkName) => _state.Compile(code, chunkName).Call([]);

    /// <summary>
    /// Runs a chunk that changes nothing and crosses the bridge both ways, with a name, whole numbers and a text, so
    /// that the stubs of the interpreter's native calls and of its call back here, which the runtime compiles on first
    /// use, are compiled on this thread rather than on the one that runs the first script.
    /// </summary>
    /// <exception cref="ScriptException">The bridge is broken.</exception>
    public void WarmUp() => Run("local math = use('System.Math') local _ = tostring(math) .. math.Max(1, 2)", "warm-up");

    /// <summary>A global function as a delegate; null when the scripts have not defined it.</summary>
    public T? GetFunction<T>(string name) where T : Delegate =>
        (T?)ScriptValues.To(typeof(T), _state.Compile("return _G[...]", name).Call([name])[0]);

    private object?[] Serve(string operation, object?[] arguments) => (operation, arguments) switch
    {
        ("type", [string name]) => [new ScriptType(_types.Find(name))],
        ("get", [{ } target, var key]) => [ScriptMembers.Get(target, key)],
        ("set", [{ } target, var key, var value]) => Do(() => ScriptMembers.Set(target, key, value)),
        ("call", [{ } target, .. var rest]) => ScriptMembers.Call(target, rest),
        ("equal", [var left, var right]) => [Equals(left, right)],
        ("text", [{ } target]) => [target.ToString() ?? ""],
        ("count", [IEnumerable items]) => [items.Cast<object>().Count()],
        ("entries", [IEnumerable items]) => [ScriptMembers.Entries(items)],
        ("print", [string line]) => Do(() => _print(line)),
        ("module", [string name]) => [LoadModule(name)],
        ("replace", [string type, string method, ScriptFunction function, ScriptFunction asCoroutine]) =>
            Do(() => HookSlot.Find(_types.Find(type), method).ForEach(slot => slot.Fill(function, asCoroutine))),
        ("remove", [string type, string method]) =>
            Do(() => HookSlot.Find(_types.Find(type), method).ForEach(slot => slot.Empty())),
        _ => throw new ScriptException($"wrong arguments for \"{operation}\""),
    };

    private ScriptFunction? LoadModule(string name) =>
        _loaders.Select(loader => loader(name)).FirstOrDefault(bytes => bytes != null) is { } source
            ? _state.Compile(Encoding.UTF8.GetString(source).TrimStart('\uFEFF'), name)
            : null;

    private static object?[] Do(Action action)
    {
        action();
        return [];
    }
}
