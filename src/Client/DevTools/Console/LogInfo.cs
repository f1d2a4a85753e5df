namespace DouDiZhu.Client;

/// <summary>One line of the log, as <see cref="DevMgr"/> keeps it.</summary>
public sealed class LogInfo
{
    public DateTime now { get; set; }
    public LogType logType { get; set; }
    public string content { get; set; } = "";

    /// <summary>The stack trace.</summary>
    public string track { get; set; } = "";
}
