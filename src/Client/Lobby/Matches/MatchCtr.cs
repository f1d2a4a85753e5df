namespace DouDiZhu.Client;

/// <summary>The hourly matches: it keeps the last reply of each kind, and signs the player up.</summary>
public sealed class MatchCtr : ACtrBase
{
    /// <summary>The sign-up type of tier 0; the others follow it.</summary>
    public const int SIGN_UP_TYPE = 21;

    public MatchRoomInfoResult? matchRoomInfoResult { get; private set; }

    public MatchFormatAndRuleResult? matchFormatAndRuleResult { get; private set; }

    /// <summary>Of whichever tier was answered last.</summary>
    public MatchRankResult? matchRankResult { get; private set; }

    public MatchRewardResult? matchRewardResult { get; private set; }

    /// <summary>The device's clock minus the server's, in seconds.</summary>
    public long _timeDiff { get; private set; }

    /// <summary>The server's time in Unix seconds.</summary>
    public long ServerTime => TimeStamp.UtcSeconds - _timeDiff;

    public void Http_matchRoomInfo(VoidDelegate? callback, GameIndex gameIndex) => NetHttp.Request(
        NetData.To(ApiRoutes.HourMatchRoominfo, "userid", Me.userInfo.userID, "type", GameEnum.GetGameNameByIndex(gameIndex)),
        reply =>
        {
            var result = matchRoomInfoResult = reply.As<MatchRoomInfoResult>();
            Conclude(result, "比赛信息读取失败", callback);
            if (result is { code: 0, data: { } slots })
                _timeDiff = TimeStamp.UtcSeconds - slots.nowtime;
        });

    public void Http_matchFormatAndRule(VoidDelegate? callback, GameIndex gameIndex) => NetHttp.Request(
        NetData.To(ApiRoutes.MatchRule, "type", GameEnum.GetGameNameByIndex(gameIndex)),
        reply => Conclude(matchFormatAndRuleResult = reply.As<MatchFormatAndRuleResult>(), "比赛规则读取失败", callback));

    public void Http_matchRank(VoidDelegate? callback, GameIndex gameIndex, int roomIndex)
    {
        var command = roomIndex switch
        {
            0 => ApiRoutes.PrimaryMatchRank,
            1 => ApiRoutes.MidMatchRank,
            _ => ApiRoutes.HighMatchRank,
        };
        NetHttp.Request(
            NetData.To(command, "type", GameEnum.GetGameNameByIndex(gameIndex)),
            reply => Conclude(matchRankResult = reply.As<MatchRankResult>(), "比赛排名读取失败", callback));
    }

    public void Http_matchReward(VoidDelegate? callback, GameIndex gameIndex) => NetHttp.Request(
        NetData.To(ApiRoutes.HourMatchRewards, "type", "r3o_ShanghaiDDZ"),
        reply => Conclude(matchRewardResult = reply.As<MatchRewardResult>(), "比赛奖励读取失败", callback));

    public void Http_signUp(VoidDelegate? callback, int type, int startTime) => NetHttp.Request(
        NetData.To(ApiRoutes.HourMatchSignupinfo, "userid", Me.userInfo.userID, "type", type, "starttime", startTime),
        reply => Conclude(reply.As<MatchSigUpResult>(), "报名失败", callback));

    /// <summary>The held slots of a tier; none where the reply lacks them.</summary>
    public List<MatchRoomInfo> SlotsOf(int tier) => matchRoomInfoResult?.data?.SlotsOf(tier) ?? [];

    /// <summary>Marks a held slot as signed up. The fee tells the tier.</summary>
    public void UpdateSignUpStatus(int startTime, int money) => Enumerable.Range(0, MatchTier.All.Length)
        .SelectMany(tier => SlotsOf(tier).TakeWhile(slot => slot.money == money))
        .FirstOrDefault(slot => slot.starttime == startTime)?.isSignup = 1;

    public override void Clear()
    {
        matchRoomInfoResult = null;
        matchFormatAndRuleResult = null;
        matchRankResult = null;
        matchRewardResult = null;
    }

    private static void Conclude<T>(MatchReply<T> reply, string failure, VoidDelegate? callback) where T : class
    {
        if (reply.code != 0)
            Tip.Show(failure);
        else
            callback?.Invoke();
    }
}
