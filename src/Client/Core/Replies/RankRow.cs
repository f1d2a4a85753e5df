namespace DouDiZhu.Client;

/// <summary>What the rows of every ranking have in common.</summary>
public abstract class RankRow
{
    /// <summary>The place, 1 for the first.</summary>
    public int ranking;
    public string? nickname;

    /// <summary>The avatar number in decimal; none means 0.</summary>
    public string? head;
    public string? daytime;

    public abstract string? UserId { get; }

    /// <summary>The value by which its board is ranked.</summary>
    public abstract int Points { get; }
}

public sealed class LandLordKingRank : RankRow
{
    public string? uid;
    public int weight;
    public string? money;

    public override string? UserId => uid;

    public override int Points => weight;
}

public sealed class ScoreKingRank : RankRow
{
    public string? uid;
    public int winScore;
    public string? money;

    public override string? UserId => uid;

    public override int Points => winScore;
}

public sealed class GameFreeRank : RankRow
{
    public string? userid;
    public int winScore;

    public override string? UserId => userid;

    public override int Points => winScore;
}
