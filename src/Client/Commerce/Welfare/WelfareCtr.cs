namespace DouDiZhu.Client;

public sealed class WelfareCtr : ACtrBase
{
    /// <summary>Loads what can be claimed today into the lobby's cache.</summary>
    public void Http_loading(VoidDelegate? callback) =>
        NetHttp.Request(NetData.To(ApiRoutes.LoadingR3o, "userid", Me.userInfo.userID), reply =>
        {
            Log.Debug("红点result==" + reply.Text);
            if (!reply.Accepted)
                return;

            var cache = Me.lobbyCache;
            cache.signinData = Json.Read<SignInData>(reply.Data.Text);
            cache.userRegisterCreatime = reply["userRegisterCreatime"].AsOrDefault<string>() ?? cache.userRegisterCreatime;

            // A server that doesn't report the cards' gifts leaves their rows as they are.
            var gifts = cache.singinData;
            gifts.weekCardStatus = reply["weekCardStatus"].AsOrDefault<int?>() ?? gifts.weekCardStatus;
            gifts.monthCardStatus = reply["monthCardStatus"].AsOrDefault<int?>() ?? gifts.monthCardStatus;
            callback?.Invoke();
        });

    /// <param name="vipLevel">A <see cref="VipCard"/>.</param>
    public void Http_GetVipCardWelfare(VoidDelegate? callback, int vipLevel) => Claims.Send(
        NetData.To(ApiRoutes.GetVipCardWelfare2, "userid", Me.userInfo.userID, "vipCardTag", vipLevel), callback);
}
