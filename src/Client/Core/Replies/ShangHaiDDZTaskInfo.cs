namespace DouDiZhu.Client;

/// <summary>The reply of the Shanghai game's task query.</summary>
public sealed class ShangHaiDDZTaskInfo
{
    public int code;
    public List<ShangHaiDDZItemInfo>? data;
}

public sealed class ShangHaiDDZItemInfo
{
    /// <summary>Wins in the row's room tier, or games played in the cumulative row.</summary>
    public int count;

    /// <summary>Bits 1, 2 and 4 mark the first, second and third reward for wins as claimed.</summary>
    public int winsFlag;

    /// <summary>The same for the rewards for games played.</summary>
    public int gamesFlag;

    /// <summary>1 to 4 are the room tiers, 5 is the cumulative row.</summary>
    public int area;
}
