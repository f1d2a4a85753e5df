// SHELL
namespace DouDiZhu.Client;

public sealed class LogInfo
{
    public DateTime now;
    public LogType logType;
    public string content = "";
    public string track = "";
}
