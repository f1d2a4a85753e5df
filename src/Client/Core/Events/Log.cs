using System.Globalization;
using System.Runtime.CompilerServices;

namespace DouDiZhu.Client;

/// <summary>
/// The client's log, open to every thread. Passwords, tokens, signed requests and personal data never go here.
/// </summary>
public static class Log
{
    /// <summary>Writes "[Class.Method]" of the caller, whose file is named after its class.</summary>
    public static void Trace([CallerFilePath] string file = "", [CallerMemberName] string member = "") =>
        Info($"[{Path.GetFileName(file).Split('.')[0]}.{member}]");

    /// <summary>Writes "[Class.Method]" for a caller that an inherited member serves, with the class that it serves.</summary>
    public static void Trace(Type type, [CallerMemberName] string member = "") => Info($"[{type.Name}.{member}]");

    public static void Debug(string log)
    {
        if (Config.DEBUG)
            Info(log);
    }

    public static void Debug(string format, params object?[] args)
    {
        if (Config.DEBUG)
            Info(format, args);
    }

    public static void Debug(object? obj) => Debug("{0}", obj);

    public static void Info(string log) => EngineLog.Info(log);

    public static void Info(string format, params object?[] args) => Info(Fill(format, args));

    public static void Warning(string log) => EngineLog.Warning(log);

    public static void Warning(string format, params object?[] args) => Warning(Fill(format, args));

    public static void Error(string log) => EngineLog.Error(log);

    public static void Error(string format, params object?[] args) => Error(Fill(format, args));

    public static void Fatal(string log) => Error(log);

    public static void Fatal(string format, params object?[] args) => Error(format, args);

    public static void Dump(object? obj) { }

    public static void Assert(bool condition, string message) { }

    private static string Fill(string format, object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);
}
