using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;
using KeraLua;

namespace DouDiZhu.Engine;

/// <summary>
/// One interpreter, and the values that cross its stack. A Lua error is a long jump, which must never pass over
/// a managed frame: so every call into Lua is protected, and the one function that Lua calls here answers with
/// a success flag that the prelude turns into an error on its own side.
/// </summary>
internal sealed class LuaState
{
    private const string ObjectMetatable = "object";
    private const int DeepestTable = 16;

    /// <summary>How long the loop's end and the process's end wait for another thread to leave Lua.</summary>
    private static readonly TimeSpan WaitToClose = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Held by whichever thread runs Lua. One for all states, because their scripts call each other. Every request
    /// of a script reaches the program under it, so what serves those requests may keep plain unshared state: the
    /// cache of members in <see cref="ScriptMembers"/> is a plain dictionary for that reason alone.
    /// </summary>
    private static readonly Lock Gate = new();

    /// <summary>
    /// The states that nothing holds, handed over by their finalizers. The runtime has one finalizer thread for the
    /// whole process: closing there would run the scripts' finalizers on it, and make it wait whenever a thread is
    /// inside Lua.
    /// </summary>
    private static readonly ConcurrentQueue<LuaState> Unused = new();

    private readonly Lua _main = new() { Encoding = Encoding.UTF8 };
    private readonly ConcurrentQueue<int> _released = new();
    private readonly Func<string, object?[], object?[]> _host;
    private readonly LuaFunction _callHost;
    private readonly LuaFunction _collect;
    private readonly ScriptFunction _traceback;
    private bool _isClosing;

    // Without a loop, as in a tool or a test, what is handed over last is closed as the process ends, on the thread
    // that ends it.
    static LuaState() => AppDomain.CurrentDomain.ProcessExit += (_, _) => CloseUnused(wait: true);

    /// <param name="prelude">Gets the host function and the objects' metatable; returns the message handler.</param>
    /// <param name="host">Serves the prelude's requests, each an operation's name and its arguments.</param>
    public LuaState(string prelude, Func<string, object?[], object?[]> host)
    {
        // The state is closed when this goes, and not by the interpreter's own finalizer: closing runs the scripts'
        // finalizers, which call back through the delegates that this holds.
        GC.SuppressFinalize(_main);
        (_host, _callHost, _collect) = (host, CallHost, Collect);
        lock (Gate)
        {
            Load(prelude, "prelude");
            _main.PushCFunction(_callHost);
            _main.NewMetaTable(ObjectMetatable);
            _main.PushCFunction(_collect);
            _main.SetField(-2, "__gc");
            _traceback = (ScriptFunction)Results(0, _main.PCall(2, 1, 0))[0]!;
        }
    }

    /// <summary>
    /// Nothing can run in the state any more: its environment has gone, and so has every function of its scripts
    /// that the program held, replacements in their slots included. It is kept, with what its scripts call back
    /// through, until <see cref="CloseUnused"/> closes it.
    /// </summary>
    ~LuaState() => Unused.Enqueue(this);

    /// <summary>
    /// Closes, on the calling thread, the states that nothing holds any more, which runs their scripts' finalizers.
    /// While another thread is inside Lua it leaves them to the next call, at once or, if it is to
    /// <paramref name="wait"/>, after a second: each step of the loop calls without waiting, so that no frame waits
    /// for a script, and the loop's end and the process's end wait, as nothing may call again.
    /// </summary>
    internal static void CloseUnused(bool wait)
    {
        if (Unused.IsEmpty || !Gate.TryEnter(wait ? WaitToClose : TimeSpan.Zero))
            return;
        try
        {
            while (Unused.TryDequeue(out var state))
            {
                state._isClosing = true;
                state._main.Close();
            }
        }
        finally
        {
            Gate.Exit();
        }
    }

    public ScriptFunction Compile(string code, string name)
    {
        lock (Gate)
        {
            var top = _main.GetTop();
            Load(code, name);
            return (ScriptFunction)Results(top, LuaStatus.OK)[0]!;
        }
    }

    public object?[] Call(ScriptFunction function, object?[] arguments)
    {
        lock (Gate)
        {
            var top = _main.GetTop();
            try
            {
                Reserve(_main);
                while (_released.TryDequeue(out var reference))
                    _main.Unref(LuaRegistry.Index, reference);

                foreach (var value in (object?[])[_traceback, function, .. arguments])
                    Push(_main, value);
                return Results(top + 1, _main.PCall(arguments.Length, -1, top + 1));
            }
            finally
            {
                _main.SetTop(top);
            }
        }
    }

    public void ReleaseLater(int reference) => _released.Enqueue(reference);

    private void Load(string code, string name)
    {
        Reserve(_main);
        var top = _main.GetTop();
        if (_main.LoadBuffer(Encoding.UTF8.GetBytes(code), "=" + name, "t") is not LuaStatus.OK and var failure)
            Results(top, failure);
    }

    /// <summary>Takes everything above <paramref name="top"/> off the stack.</summary>
    private object?[] Results(int top, LuaStatus status)
    {
        var values = ReadFrom(_main, top + 1);
        _main.SetTop(top);
        return status == LuaStatus.OK ? values : throw new ScriptException($"{values.LastOrDefault()}");
    }

    private int CallHost(nint pointer)
    {
        var lua = Entered(pointer);
        try
        {
            var results = _host(lua.ToString(1, callMetamethod: false), ReadFrom(lua, 2));
            lua.PushBoolean(true);
            foreach (var result in results)
                Push(lua, result);
            return results.Length + 1;
        }
        catch (Exception exception)
        {
            var cause = exception is TargetInvocationException { InnerException: { } inner } ? inner : exception;
            lua.SetTop(0);
            lua.PushBoolean(false);
            lua.PushString(cause is ScriptException ? cause.Message : $"{cause.GetType().Name}: {cause.Message}");
            return 2;
        }
    }

    /// <summary>
    /// The interpreter that Lua calls back from. While the state closes, the binding no longer finds it by its
    /// pointer, and only the main thread runs the finalizers then.
    /// </summary>
    private Lua Entered(nint pointer) => _isClosing ? _main : Lua.FromIntPtr(pointer);

    private int Collect(nint pointer)
    {
        var cell = Entered(pointer).ToUserData(1);
        GCHandle.FromIntPtr(Marshal.ReadIntPtr(cell)).Free();
        Marshal.WriteIntPtr(cell, 0);
        return 0;
    }

    private void Push(Lua lua, object? value)
    {
        Reserve(lua);
        switch (value)
        {
            case null:
                lua.PushNil();
                break;
            case bool flag:
                lua.PushBoolean(flag);
                break;
            case string or char:
                lua.PushString(value.ToString());
                break;
            case sbyte or byte or short or ushort or int or uint or long:
                lua.PushInteger(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case ulong whole:
                lua.PushInteger(unchecked((long)whole));
                break;
            case float or double or decimal:
                lua.PushNumber(Convert.ToDouble(value, CultureInfo.InvariantCulture));
                break;
            case ScriptFunction function when function.State == this:
                lua.RawGetInteger(LuaRegistry.Index, function.Reference);
                GC.KeepAlive(function);
                break;
            case ScriptList list:
                lua.CreateTable(list.Items.Length, 1);
                foreach (var (index, item) in list.Items.Index())
                {
                    Push(lua, item);
                    lua.RawSetInteger(-2, index + 1);
                }

                break;
            default:
                Marshal.WriteIntPtr(lua.NewUserData(nint.Size), GCHandle.ToIntPtr(GCHandle.Alloc(value)));
                lua.SetMetaTable(ObjectMetatable);
                break;
        }
    }

    private object?[] ReadFrom(Lua lua, int first) =>
        [.. Enumerable.Range(first, lua.GetTop() - first + 1).Select(index => Read(lua, index, 0))];

    private object? Read(Lua lua, int index, int depth)
    {
        Reserve(lua);
        switch (lua.Type(index))
        {
            case LuaType.Nil:
                return null;
            case LuaType.Boolean:
                return lua.ToBoolean(index);
            case LuaType.Number:
                return lua.IsInteger(index) ? lua.ToInteger(index) : (object)lua.ToNumber(index);
            case LuaType.String:
                return lua.ToString(index, callMetamethod: false);
            case LuaType.Function:
                lua.PushCopy(index);
                return new ScriptFunction(this, lua.Ref(LuaRegistry.Index));
            case LuaType.Table when depth < DeepestTable:
                var items = new object?[lua.RawLen(index)];
                for (var i = 0; i < items.Length; i++)
                {
                    lua.RawGetInteger(index, i + 1);
                    items[i] = Read(lua, lua.GetTop(), depth + 1);
                    lua.Pop(1);
                }

                return new ScriptList(items);
            case LuaType.UserData when lua.TestUserData(index, ObjectMetatable) is not 0 and var cell:
                return GCHandle.FromIntPtr(Marshal.ReadIntPtr(cell)).Target;
            default:
                throw new ScriptException($"this {lua.TypeName(index)} cannot be handed to the program");
        }
    }

    private static void Reserve(Lua lua)
    {
        const int WorkingRoom = 5;
        if (!lua.CheckStack(WorkingRoom))
            throw new ScriptException("stack overflow");
    }
}
