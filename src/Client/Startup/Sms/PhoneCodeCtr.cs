namespace DouDiZhu.Client;

/// <summary>The requests that registration and password reset share.</summary>
public abstract class PhoneCodeCtr : ACtrBase
{
    /// <summary>Code 0 means that no account has this name.</summary>
    public void Http_checkUsername(Action<int> callback, string phone) =>
        NetHttp.Request(NetData.To(ApiRoutes.CheckUsername, "username", phone), reply => callback(reply.Code));

    public void Http_sendsms(VoidDelegate callback, string phone) => NetHttp.Request(
        NetData.To(ApiRoutes.Sendsms, "type", 0, "uid", Me.userInfo.userID, "phone", phone),
        reply => Conclude(reply, callback, "获取验证码失败"));

    protected static void Conclude(Json reply, VoidDelegate onSuccess, string failureToast)
    {
        if (reply.Accepted)
            onSuccess();
        else
            Tip.Show(failureToast);
    }
}
