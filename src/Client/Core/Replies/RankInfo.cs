/*
 * Holds three boards, each with two lists and the player's own record. RecordReader matches the
 * field names to JSON keys, so a renamed field silently stays at its initial value.
 */
namespace DouDiZhu.Client;

/// <summary>The reply of the ranking query: today's and yesterday's lists and the player's own values.</summary>
public sealed class RankInfo
{
    public int code;
    public List<LandLordKingRank>? phoneWeightRankList;
    public List<LandLordKingRank>? phoneYesterdayWeightRankList;
    public MyLandLordWeight? phoneMyWeightRankList;
    public List<ScoreKingRank>? phoneScoreRankList;
    public List<ScoreKingRank>? phoneYesterdayScoreRankList;
    public MyScore? phoneMyScoreRankList;
    public List<GameFreeRank>? phoneGamefreeRankList;
    public List<GameFreeRank>? phoneYesterdayGamefreeRankList;
    public MyGameFree? phoneMyGamefreeRankList;
}

public sealed class MyLandLordWeight
{
    public string? weight;
}

public sealed class MyScore
{
    public string? winScore;
}

public sealed class MyGameFree
{
    /// <summary>
    /// Text here, though a number in RankRow; it may be null, while a null score fails the reading
    /// under default settings.
    /// </summary>
    public string? ranking;
    public int score;
}
