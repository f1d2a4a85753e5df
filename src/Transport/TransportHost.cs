namespace DouDiZhu.Transport;

/// <summary>What the program around the transport hands in. Both members are called from any thread.</summary>
public static class TransportHost
{
    public static Action<TransportLogLevel, string> Log { get; set; } = (_, _) => { };

    /// <summary>The local time that records are stamped with.</summary>
    public static Func<DateTime> Now { get; set; } = () => DateTime.Now;
}

public enum TransportLogLevel
{
    /// <summary>Written in every build, unlike <see cref="Debug"/>.</summary>
    Info,
    Debug,
    Warning,
    Error,
}
