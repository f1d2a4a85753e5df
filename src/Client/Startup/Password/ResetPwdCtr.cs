namespace DouDiZhu.Client;

public sealed class ResetPwdCtr : PhoneCodeCtr
{
    /// <summary>Calls back with the proof that the code was right.</summary>
    public void Http_checksms(Action<string> callback, string phone, string code) => NetHttp.Request(
        NetData.To(ApiRoutes.Checksms, "type", 0, "code", code, "uid", Me.userInfo.userID, "phone", phone),
        reply =>
        {
            if (!reply.Refused("message"))
                callback(reply.Data.As<ChecksmsData>(NetHttp.IgnoreNullSetting).verifyToken);
        });

    public void Http_resetPassword(VoidDelegate callback, string code, string phone, string password, string verifyToken) =>
        NetHttp.Request(
            NetData.To(ApiRoutes.ResetPassword,
                "code", code, "phone", phone, "password", password, "verifyToken", verifyToken),
            reply => Conclude(reply, callback, "错误:" + reply["message"].Text));

    public class ChecksmsData
    {
        public string phone { get; set; } = "";
        public string code { get; set; } = "";
        public string verifyToken { get; set; } = "";
    }
}
