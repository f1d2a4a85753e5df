using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>The match's pop-up texts. The client recognises them by their wording.</summary>
internal static class MatchNotices
{
    public const string NotAdmitted = "您未报名或本场比赛已结束，将不会参与自动分配";

    // The client reads at most two digits.
    private const int MostHandsShown = 99;

    /// <summary>
    /// Sets the count on the player's head. After a hand, "继续游戏" makes the client look whether the slot has ended
    /// meanwhile, and the hand that earns a rank also opens a box.
    /// </summary>
    public static byte[] Progress(IMatchReferee referee, long accountId, int tier, bool afterHand)
    {
        var hands = referee.HandsPlayed(accountId, tier);
        var encouragement = !afterHand ? ""
            : hands == referee.HandsToRank ? "\n继续游戏可提升排名获得更多奖励"
            : "，请继续游戏";
        return Frame.Build(RoomProtocolMethod.POPUPMESSAGE, $"你已完成{Math.Min(hands, MostHandsShown)}局{encouragement}");
    }
}
