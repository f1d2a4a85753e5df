/*
 * Sends the activity requests for the current user and keeps the answers that the windows read
 * later. GetActionState stores the invitations and the promoter in data, while GetNewAction stores
 * the announced activity. All requests pass through Request, which logs the reply code before the
 * reply is handled.
 */
namespace DouDiZhu.Client;

public sealed class ActionCtr : ACtrBase
{
    /// <summary>
    /// Null until the first reply to GetActionState, and replaced as a whole by each later one.
    /// </summary>
    public ActionData? data;

    /// <summary>0 while an activity is current.</summary>
    public int newActionCode = 1;

    /// <summary>The address of the picture of the activity's name.</summary>
    public string activityName = "";
    public string picUrl = "";

    /// <summary>
    /// The callback takes no argument: data is already replaced when it runs, so it reads the new
    /// state there.
    /// </summary>
    public void GetActionState(VoidDelegate callback) =>
        Request(NetData.To(ApiRoutes.PromoterAct, "userid", Me.userInfo.userID, "examPackage", "official"), reply =>
        {
            data = reply.As<ActionData>(NetHttp.IgnoreNullSetting);
            callback();
        });

    /// <param name="count">The tier, 1 to 7.</param>
    public void GetActionReward(int count, VoidDelegate? callback) => Request(
        NetData.To(ApiRoutes.Promoterreward, "userid", Me.userInfo.userID, "count", count, "examPackage", "official"),
        reply =>
        {
            // A refused claim never reaches the callback, so the caller may treat the call as
            // acceptance.
            if (!reply.Refused())
                callback?.Invoke();
        });

    /// <summary>
    /// Unlike GetActionReward, this passes refusals on too, as the caller needs the code and the
    /// message.
    /// </summary>
    public void BindPromoter(string memberid, Action<int, string>? callback) => Request(
        NetData.To(
            ApiRoutes.BindpromoterId, "myUserId", Me.userInfo.userID, "memberID", memberid, "examPackage", "official"),
        reply => callback?.Invoke(reply.Code, reply.Data.Text));

    /// <param name="onCurrent">Gets the flag that tells one activity from the next.</param>
    public void GetNewAction(Action<string>? onCurrent, VoidDelegate? onNone) =>
        Request(NetData.To(ApiRoutes.ActivityMobile), reply =>
        {
            // Code 0 stores the name and picture before onCurrent runs, and code 1 runs onNone.
            // Any other code runs neither callback.
            newActionCode = reply.Code;
            if (newActionCode == 0)
            {
                activityName = reply["activityName"].Text;
                picUrl = reply["picUrl"].Text;
                onCurrent?.Invoke(reply["isActivity"].Text);
            }
            else if (newActionCode == 1)
            {
                onNone?.Invoke();
            }
        });

    private static void Request(NetData request, Action<Json> onReply) => NetHttp.Request(request, reply =>
    {
        Log.Debug("result==" + reply["code"].Text);
        onReply(reply);
    });
}
