/*
 * Picks one board's lists, captions and own score out of the ranking reply in the lobby cache, for
 * the leaderboard, its rows and the reward box alike. Missing lists become empty and a missing own
 * score becomes "0", so callers need no null checks on them.
 */
using System.Globalization;

namespace DouDiZhu.Client;

public enum RankType
{
    RankType_Score,
    RankType_LandLord,
}

/// <summary>One of the two daily boards: its words, and its share of the held ranking reply.</summary>
public sealed record RankBoard(
    string Name,
    string OwnLabel,
    string GoCaption,
    int KingHead,
    IReadOnlyList<RankRow> Today,
    IReadOnlyList<RankRow> Yesterday,
    string OwnValue)
{
    public static RankBoard Of(RankType type)
    {
        var info = Me.lobbyCache.rankInfo;
        return type == RankType.RankType_LandLord
            ? new("地主王", "我的地主分", "抢地主", KingHead: 113,
                info.phoneWeightRankList ?? [], info.phoneYesterdayWeightRankList ?? [],
                info.phoneMyWeightRankList?.weight ?? "0")
            : new("得分王", "我的得分", "去得分", KingHead: 112,
                info.phoneScoreRankList ?? [], info.phoneYesterdayScoreRankList ?? [],
                info.phoneMyScoreRankList?.winScore ?? "0");
    }

    /// <summary>
    /// The avatar index arrives as text: "7" gives 7, while null or a non-number gives 0.
    /// </summary>
    public static Sprite? AvatarOf(RankRow row) =>
        HeadUtil.GetHeadSpriteByIndex(int.TryParse(row.head, CultureInfo.InvariantCulture, out int head) ? head : 0);
}
