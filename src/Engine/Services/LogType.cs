namespace DouDiZhu.Engine;

/// <summary>How serious a line of the log is.</summary>
public enum LogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
