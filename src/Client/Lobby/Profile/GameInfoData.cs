/*
 * Holds one game's title and result counts, which GameItemLayer displays.
 */
namespace DouDiZhu.Client;

public sealed class GameInfoData
{
    public string? title;
    public ResultData? data;
}

public sealed class ResultData
{
    public int userid, wincount, losecount, drawcount, escapecount, gamelevel;
}
