/*
 * Adds to the shared phone requests the three that registration needs: nickname check, SMS code
 * check and sign-up. The two checks call back only on success and otherwise show a toast.
 */
namespace DouDiZhu.Client;

public sealed class PhoneRegisterCtr : PhoneCodeCtr
{
    /// <summary>
    /// A refusal shows the reply's data if it has any, and its message field if not.
    /// </summary>
    public void Http_checkNickname(VoidDelegate callback, string nickname) => NetHttp.Request(
        NetData.To(ApiRoutes.CheckNickname, "nickname", nickname),
        reply => Conclude(reply, callback, (reply.Data.HasValue ? reply.Data : reply["message"]).Text));

    public void Http_checksms(VoidDelegate callback, string phone, string code) => NetHttp.Request(
        NetData.To(ApiRoutes.Checksms, "uid", Me.userInfo.userID, "code", code, "phone", phone),
        reply => Conclude(reply, callback, "验证码错误，请重新输入"));

    public void Http_signup(Action<int> callback, string nickname, string password, string phone, string deviceID) =>
        NetHttp.Request(
            NetData.To(ApiRoutes.Signup,
                "platform", Platform.GetPlatform(),
                "source", "",
                "deviceID", deviceID,
                "newSignIn", "newSignIn",
                "nickname", nickname,
                "examPackage", "official",
                "password", StringUtils.EncodeBase64(password),
                "username", StringUtils.EncodeBase64(phone)),
            reply =>
            {
                // The player needs a new code now, so the button comes back at once.
                if (reply.Refused())
                    Me.lobbyCache.OpenCodeForRestPwdCountDown(0);
                // Runs for refusals as well, unlike the callbacks that go through Conclude, so the
                // caller must test the code.
                callback(reply.Code);
            });
}
