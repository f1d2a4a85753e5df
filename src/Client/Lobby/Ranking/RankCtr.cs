/*
 * Fetches the ranking reply and puts it in the lobby cache, where RankBoard reads it.
 */
namespace DouDiZhu.Client;

public sealed class RankCtr : ACtrBase
{
    /// <summary>Fetches both boards into the lobby cache, in the order of their places.</summary>
    public void Http_GetRankData(VoidDelegate? callback) =>
        NetHttp.Request(NetData.To(ApiRoutes.PhoneGameRankList, "userid", Me.userInfo.userID), reply =>
        {
            var info = Me.lobbyCache.rankInfo = reply.As<RankInfo>();
            info.phoneWeightRankList?.Sort(ByPlace);
            info.phoneYesterdayWeightRankList?.Sort(ByPlace);
            info.phoneScoreRankList?.Sort(ByPlace);
            info.phoneYesterdayScoreRankList?.Sort(ByPlace);
            // The cache has been replaced by now whatever the code is; the code only decides
            // whether the caller is told.
            if (info.code == 0)
                callback?.Invoke();
        });

    /// <summary>
    /// RankLayer matches podium places to rows by position, so it depends on this ascending order.
    /// </summary>
    private static int ByPlace(RankRow one, RankRow other) => one.ranking.CompareTo(other.ranking);
}
