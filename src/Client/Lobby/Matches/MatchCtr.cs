// SHELL
namespace DouDiZhu.Client;

public sealed class MatchCtr : ACtrBase
{
    public MatchRoomInfoResult? matchRoomInfoResult { get; set; }
    public long timeDiff { get; set; }

    public void Http_matchRoomInfo(VoidDelegate? callback, GameIndex gameIndex) { }
}

public sealed record MatchRoomInfoResult(MatchInfo? data);

public sealed record MatchInfo(List<MatchRoomInfo>? primary, List<MatchRoomInfo>? mid, List<MatchRoomInfo>? high);

public sealed record MatchRoomInfo(int starttime, int endtime, int isSignup);
