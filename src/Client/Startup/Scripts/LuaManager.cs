using System.Reflection;
using System.Text;

namespace DouDiZhu.Client;

public delegate void LuaDelegate(string entry);

/// <summary>Starts the scripts that came with the hot update.</summary>
public sealed class LuaManager : Component
{
    private const string SCRIPT_SUFFIX = ".lua.txt";

    /// <summary>Where scripts find types, in this order.</summary>
    public static readonly Assembly[] ASSEMBLIES =
        [typeof(LuaManager).Assembly, typeof(Card).Assembly, typeof(Deployment).Assembly, typeof(Component).Assembly];

    public static ScriptEnvironment? luaEnv;
    public static LuaDelegate? LuaFunc;

    private static LuaManager? _instance;

    /// <summary>Opened once, it serves every environment of the run.</summary>
    private static AssetBundle? AB;

    /// <summary>
    /// An environment made ahead on a worker thread, for the next <see cref="LuaEnvInit"/> to take if it is ready
    /// by then; if not, that makes its own rather than wait, and lets this one go: nothing else holds it, so its
    /// interpreter is closed once it is collected, as is each earlier environment that ran no replacement.
    /// </summary>
    private static Task<ScriptEnvironment>? _next;

    public static LuaManager? Instance => _instance;

    /// <summary>Makes a new environment and runs "main" in it. What earlier ones replaced stays replaced.</summary>
    /// <exception cref="ScriptException">The script is missing or broken.</exception>
    public void LuaEnvInit()
    {
        LuaFunc = null;
        luaEnv = TakeNext() is { IsCompletedSuccessfully: true } next ? next.Result : NewEnvironment();
        luaEnv.AddLoader(MyLoader);
        EngineLog.Info("11");
        luaEnv.Run("require 'main'", "chunk");
        EngineLog.Info("1111");
        LuaFunc = luaEnv.GetFunction<LuaDelegate>(nameof(LuaFunc));
    }

    /// <summary>
    /// Has the environment that the next <see cref="LuaEnvInit"/> takes made now on a worker thread: a fresh
    /// interpreter with its bridge, which runs none of the hot update's scripts but a chunk that changes nothing and
    /// crosses the bridge as they do, so only the time moves.
    /// </summary>
    public static void PrepareAside() => _next ??= Task.Run(() =>
    {
        var environment = NewEnvironment();
        environment.WarmUp();
        return environment;
    });

    /// <summary>For scripts: makes a panel and shows it.</summary>
    public SceneObject CreatePanel(string path) => UIMgr.Open(path);

    public byte[]? MyLoader(string filepath)
    {
        var path = Config.AB_USE
            ? PathConfig.MirrorRoot + AssetBundle.NameFor("lua")
            : $"{App.PackageFolder}/Res/Lua/{filepath}{SCRIPT_SUFFIX}";
        EngineLog.Info("111122" + App.PackageFolder);
        EngineLog.Info("111122" + path);
        if (!Config.AB_USE)
            return Encoding.UTF8.GetBytes(File.ReadAllText(path));

        if (AB is null)
        {
            EngineLog.Info("走进来" + path);
            AB = AssetBundle.Open(path);
            if (AB is null)
                DamagedFiles.Found(path);
        }

        return AB?.Load<TextAsset>(filepath + SCRIPT_SUFFIX)?.Bytes.ToArray();
    }

    protected override void OnCreated() => _instance = this;

    private static ScriptEnvironment NewEnvironment() => new(ASSEMBLIES, EngineLog.Info);

    private static Task<ScriptEnvironment>? TakeNext()
    {
        var next = _next;
        _next = null;
        return next;
    }
}
