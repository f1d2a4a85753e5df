/*
 * Gives different tasks one shape: the claim state is kept in the base class, while each sealed
 * subclass stores its number in a field of its own and returns it through Progress. Code that
 * holds a TaskCounter can thus read both without knowing the kind.
 */
namespace DouDiZhu.Client;

/// <summary>The progress of one task. Each kind names its count after itself.</summary>
public abstract class TaskCounter
{
    /// <summary>The reward's state: 0 in progress, 1 waiting to be claimed, 2 claimed.</summary>
    public int isReceive;

    /// <summary>
    /// Read from the subclass's field at each call, so it follows later changes to that field.
    /// </summary>
    public abstract int Progress { get; }
}

public sealed class TGameCount : TaskCounter
{
    public int GameCount;

    public override int Progress => GameCount;
}

public sealed class TLandCount : TaskCounter
{
    public int LandCount;

    public override int Progress => LandCount;
}

public sealed class TRowWinCount : TaskCounter
{
    public int RowWinCount;

    public override int Progress => RowWinCount;
}

public sealed class TBoomCount : TaskCounter
{
    public int BoomCount;

    public override int Progress => BoomCount;
}

public sealed class TWinCount : TaskCounter
{
    public int WinCount;

    public override int Progress => WinCount;
}

public sealed class TGoldDuoBaoCount : TaskCounter
{
    /// <summary>
    /// DuoBao has capitals here, unlike in GoldduobaoCount, the field that holds this object in the
    /// task sets.
    /// </summary>
    public int GoldDuoBaoCount;

    public override int Progress => GoldDuoBaoCount;
}

public sealed class TWinMaxScore20000 : TaskCounter
{
    public int WinMaxScore20000;

    public override int Progress => WinMaxScore20000;
}

public sealed class TWinMaxScore200000 : TaskCounter
{
    public int WinMaxScore200000;

    public override int Progress => WinMaxScore200000;
}

public sealed class Tmoney : TaskCounter
{
    public int money;

    public override int Progress => money;
}
