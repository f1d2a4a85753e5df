namespace DouDiZhu.Engine;

/// <summary>A script's function, kept alive in its environment for as long as the program holds this.</summary>
internal sealed class ScriptFunction(LuaState state, int reference)
{
    ~ScriptFunction() => state.ReleaseLater(reference);

    public int Reference => reference;

    public LuaState State => state;

    /// <exception cref="ScriptException">The function raised an error.</exception>
    public object?[] Call(object?[] arguments) => state.Call(this, arguments);
}
