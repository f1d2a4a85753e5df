/*
 * Holds the reply as a tree: one item with separate task sets for a new user, the day and the
 * week, each made of TaskCounter objects.
 */
namespace DouDiZhu.Client;

/// <summary>The reply of the three-player game's task query.</summary>
public sealed class SanRenDDZTaskInfo
{
    public int code;
    public SanRenDDZItemInfo? data;
}

public sealed class SanRenDDZItemInfo
{
    public int gameType;
    /// <summary>
    /// A set can be null, and so can each counter in it, so check both levels.
    /// </summary>
    public NewUserTask? newUserTask;
    public SanRenDDZDayTask? srddzDayTask;
    public SanRenDDZWeekTask? srddzWeekTask;
}

public sealed class NewUserTask
{
    public TGameCount? GameCount;
    public TLandCount? LandCount;
}

public sealed class SanRenDDZDayTask
{
    public TRowWinCount? RowWinCount;
    public TBoomCount? BoomCount;
    public TGoldDuoBaoCount? GoldduobaoCount;
}

public sealed class SanRenDDZWeekTask
{
    public TWinCount? WinCount;
    public TBoomCount? BoomCount;
    public TGoldDuoBaoCount? GoldduobaoCount;
}
