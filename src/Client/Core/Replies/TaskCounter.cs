namespace DouDiZhu.Client;

/// <summary>The progress of one task. Each kind names its count after itself.</summary>
public abstract class TaskCounter
{
    /// <summary>The reward's state: 0 in progress, 1 waiting to be claimed, 2 claimed.</summary>
    public int isReceive;
}

public sealed class TGameCount : TaskCounter
{
    public int GameCount;
}

public sealed class TLandCount : TaskCounter
{
    public int LandCount;
}

public sealed class TRowWinCount : TaskCounter
{
    public int RowWinCount;
}

public sealed class TBoomCount : TaskCounter
{
    public int BoomCount;
}

public sealed class TWinCount : TaskCounter
{
    public int WinCount;
}

public sealed class TGoldDuoBaoCount : TaskCounter
{
    public int GoldDuoBaoCount;
}

public sealed class TWinMaxScore20000 : TaskCounter
{
    public int WinMaxScore20000;
}

public sealed class TWinMaxScore200000 : TaskCounter
{
    public int WinMaxScore200000;
}

public sealed class Tmoney : TaskCounter
{
    public int money;
}
