namespace DouDiZhu.Client;

public enum AsyncCheckState
{
    Completed,
    Checking,
}

public delegate void AsyncCheckHeadler(AsyncCheckEventArgs e);

/// <param name="Value">A percentage while checking, then the digest.</param>
public sealed record AsyncCheckEventArgs(AsyncCheckState State, string Value);
