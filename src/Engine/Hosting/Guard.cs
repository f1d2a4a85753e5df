namespace DouDiZhu.Engine;

/// <summary>Runs callbacks so that a fault in one is logged and the frame goes on.</summary>
internal static class Guard
{
    public static void Run(Action? callback) => Run(callback, static call => call?.Invoke());

    public static void Run<T>(T state, Action<T> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception fault)
        {
            EngineLog.Exception(fault);
        }
    }
}
