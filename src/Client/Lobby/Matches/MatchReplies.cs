namespace DouDiZhu.Client;

/// <summary>The envelope of every reply about the matches; code 0 is success.</summary>
public abstract class MatchReply<T> where T : class
{
    public int code;
    public T? data;
}

public sealed class MatchRoomInfoResult : MatchReply<Hall.MatchInfo>;

public sealed class MatchFormatAndRuleResult : MatchReply<MatchFormatAndRule>;

public sealed class MatchRankResult : MatchReply<List<MatchRankInfo>>;

public sealed class MatchRewardResult : MatchReply<MatchRewardList>;

public sealed class MatchSigUpResult : MatchReply<string>;
