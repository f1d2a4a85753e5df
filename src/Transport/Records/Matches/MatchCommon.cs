namespace DouDiZhu.Transport;

public static class MatchCommon
{
    public const int macthConfigDiff = 20;

    /// <summary>The table name of each <see cref="kMatch"/>, by its value.</summary>
    public static readonly List<string> hourMatchTableNameList =
        ["", "shddz_GameHourLow", "shddz_GameHourMid", "shddz_GameHourHigh"];

    public static kMatch getMatchTypeByTableName(string tableName) =>
        (kMatch)Math.Max(hourMatchTableNameList.IndexOf(tableName), 0);
}
