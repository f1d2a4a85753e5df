/*
 * Makes the requests that bind a phone: send a code, check it, bind the number. An accepted check
 * stores its reply in bindPhoneInfoData and goes straight on to the binding, which sends that
 * stored proof and not the text in the form.
 */
namespace DouDiZhu.Client;

public sealed class BindPhoneCtr : ACtrBase
{
    /// <summary>What the server answered to the last accepted code; it is this number that gets bound.</summary>
    public BindPhoneInfoData? bindPhoneInfoData = new();

    public void Http_sendsms(VoidDelegate callback, string phone) => NetHttp.Request(
        NetData.To(ApiRoutes.Sendsms, "uid", Me.userInfo.userID, "phone", phone, "type", 0),
        reply =>
        {
            // A refusal ends here without the callback, so the form starts no countdown.
            if (reply.Refused("message"))
                return;

            callback();
            Tip.Show("手机验证码发送成功");
        });

    /// <summary>Checks the code and goes on to bind. Calls back with a refused code's number, or 0 once bound.</summary>
    public void Http_checksms(Action<int> callback, string phone, string code) => NetHttp.Request(
        NetData.To(ApiRoutes.Checksms, "uid", Me.userInfo.userID, "phone", phone, "code", code, "type", 0),
        reply =>
        {
            if (!reply.Accepted)
            {
                callback(reply.Code);
                return;
            }

            bindPhoneInfoData = reply.Data.AsOrDefault<BindPhoneInfoData>(NetHttp.IgnoreNullSetting);
            Http_bindMobile(callback);
        });

    public void Http_bindMobile(Action<int> callback)
    {
        // The field starts as an empty object, so this stops only a null, as when an accepted
        // reply held no usable data. The callback is not run then.
        if (bindPhoneInfoData is not { } proof)
            return;

        var request = NetData.To(ApiRoutes.BindMobile,
            "userid", Me.userInfo.userID,
            "phone", proof.phone, "code", proof.code, "verifyToken", proof.verifyToken, "type", 0);
        NetHttp.Request(request, reply =>
        {
            // A refused binding does not reach the callback either, so the form stays open.
            if (reply.Refused("message"))
                return;

            // The assignment is skipped if the player's info is not loaded; the event below is
            // sent all the same.
            CtrMgr.playerInfoCtr.playerInfoData?.userInfo?.mobile = proof.phone;
            GlobalEvent.DispatchEvent(EventProtocol.UserInfoChange);
            callback(0);
        });
    }

    public sealed class BindPhoneInfoData : ResetPwdCtr.ChecksmsData;
}
