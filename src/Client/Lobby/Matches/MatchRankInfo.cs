/*
 * Holds one ranking entry; its score is text that RankItemChild parses.
 */
namespace DouDiZhu.Client;

public sealed class MatchRankInfo
{
    public int rank;
    public string? header, nickname, score, totalcount, creatime, field;
}
