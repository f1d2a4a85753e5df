namespace DouDiZhu.Client;

public sealed class ModifyPasswordCtr : ACtrBase
{
    /// <summary>Both passwords are given in their wrapped form.</summary>
    public void Http_editPwd(Action<int> callback, string oldPassword, string newPassword) => NetHttp.Request(
        NetData.To(ApiRoutes.EditPwd,
            "examPackage", "official", "password", oldPassword, "newpwd", newPassword, "userid", Me.userInfo.userID),
        reply =>
        {
            callback(reply.Code);
            reply.Refused("message");
        });
}
