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

    public static LuaManager? Instance => _instance;

    /// <summary>Makes a new environment and runs "main" in it. What earlier ones replaced stays replaced.</summary>
    /// <exception cref="ScriptException">The script is missing or broken.</exception>
    public void LuaEnvInit()
    {
        LuaFunc = null;
        luaEnv = new ScriptEnvironment(ASSEMBLIES, EngineLog.Info);
        luaEnv.AddLoader(MyLoader);
        EngineLog.Info("11");
        luaEnv.Run("require 'main'", "chunk");
        EngineLog.Info("1111");
        LuaFunc = luaEnv.GetFunction<LuaDelegate>(nameof(LuaFunc));
    }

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
        }

        return AB?.Load<TextAsset>(filepath + SCRIPT_SUFFIX)?.Bytes.ToArray();
    }

    protected override void OnCreated() => _instance = this;
}
