namespace DouDiZhu.LocalPlatform;

/// <summary>Undoes the running transaction; a command answers it with this code and the message as "data".</summary>
public sealed class RefusalException(string message, int code = 1) : Exception(message)
{
    public int Code { get; } = code;
}
