namespace DouDiZhu.Client;

public sealed class ModifyHeadCtr : ACtrBase
{
    /// <param name="nMale">1 for a male avatar, 2 for a female one.</param>
    public void Http_updatehead(VoidDelegate? callback, int nHeadIndex, int nMale) => NetHttp.Request(
        NetData.To(ApiRoutes.Updatehead, "userid", Me.userInfo.userID, "head", nHeadIndex, "male", nMale),
        reply =>
        {
            if (reply.Accepted)
                callback?.Invoke();
        });

    /// <summary>Calls back with the number of earlier nickname changes, or with the code of a failure.</summary>
    public void Http_whetherChange(Action<int> callback) => NetHttp.Request(
        NetData.To(ApiRoutes.WhetherChange, "userid", Me.userInfo.userID),
        reply => callback(reply.Accepted ? reply.Data.As<int>() : reply.Code));

    public void Http_changeHead(Action<int, string> callback, string name, int nHeadIndex) => NetHttp.Request(
        NetData.To(ApiRoutes.ChangeHead,
            "userid", Me.userInfo.userID, "head", nHeadIndex, "nickname", name, "examPackage", "official"),
        reply => callback(reply.Code, reply.Data.Text));
}
