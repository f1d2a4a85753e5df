/*
 * Fetches the sign-in table and claims its rewards. Http_GetSignInInfo stores the table in
 * signChildInfo, while the single and the joint claim both go through Claim, which opens the
 * reward window before it calls back. A claim leaves the stored table as it is, so the caller has
 * to fetch it again.
 */
namespace DouDiZhu.Client;

public sealed class SignInCtr : ACtrBase
{
    /// <summary>
    /// Sent as the type of a joint claim, where a single claim sends its track's number.
    /// </summary>
    private const int AllTracks = 4;

    /// <summary>The last table that the server sent, sorted by day.</summary>
    public SignChildInfo? signChildInfo { get; private set; }

    public void Http_GetSignInInfo(VoidDelegate? callback) =>
        NetHttp.Request(NetData.To(ApiRoutes.SignInR3o, "userid", Me.userInfo.userID), reply =>
        {
            Log.Debug("签到信息result+" + reply.Text);
            signChildInfo = reply.As<SignChildInfo>(NetHttp.IgnoreNullSetting);
            // SignInLayer numbers its rows by their place in Days, so the order must be right
            // before the callback.
            foreach (var track in SignInTrack.All)
            {
                track.Days.Sort();
                track.Claimed.Sort();
            }
            // The table is stored whatever its code, but only code 0 is reported to the caller.
            if (signChildInfo.code == 0)
                callback?.Invoke();
        });

    /// <param name="callback">Gets the score that was credited.</param>
    public void Http_GetSignInReward(Action<int>? callback, int type, int day) => Claim(callback, "type", type, "day", day);

    /// <summary>
    /// Each track sends a day of its own, and the credited score is not passed on.
    /// </summary>
    public void Http_AllGetSignInReward(VoidDelegate? callback, int normalDay, int yinkaDay, int jinkaDay) => Claim(
        _ => callback?.Invoke(), "type", AllTracks, "normalDay", normalDay, "yinkaDay", yinkaDay, "jinkaDay", jinkaDay);

    public void Http_award(VoidDelegate? callback, int nTag) => Claims.Send(
        NetData.To(ApiRoutes.Award, "userid", Me.userInfo.userID, "count", nTag, "examPackage", "official"), callback);

    public void Http_signTurn(Action<int>? callback) =>
        NetHttp.Request(NetData.To(ApiRoutes.SignTurn, "userid", Me.userInfo.userID, "examPackage", "official"), reply =>
        {
            Log.Debug("签到转盘result+" + reply.Text);
            // The callback gets the number in Data; a refused turn doesn't reach it.
            if (!reply.Refused())
                callback?.Invoke(reply.Data.As<int>());
        });

    /// <summary>
    /// The pairs are names and values in turn, and follow the user id.
    /// </summary>
    private static void Claim(Action<int>? callback, params object[] pairs) =>
        NetHttp.Request(NetData.To(ApiRoutes.SignInReward, ["userid", Me.userInfo.userID, .. pairs]), reply =>
        {
            Log.Debug("领奖信息result+" + reply.Text);
            // A refused claim opens no reward window and doesn't call back.
            if (reply.Refused())
                return;

            int reward = reply["reward"].As<int>();
            UIMgr.Open<SignInVipLayer>(
                ResDefine.SIGNINVIP_REWARD_PREFAB,
                layer => layer.InitSignItem(reward, (int)RewardType.RewardType_Score, 1, null));
            callback?.Invoke(reward);
        });
}
