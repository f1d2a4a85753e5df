namespace DouDiZhu.Client;

/// <summary>The requests about application versions.</summary>
public sealed class UpdateCtr : ACtrBase
{
    /// <summary>Calls back with the package's address if there is a newer one; here code 0 means that there is.</summary>
    public void GetUpdate(Action<string> callback) =>
        NetHttp.Request(NetData.To(ApiRoutes.DdzOfficial, "version", App.Version), reply =>
        {
            EngineLog.Info("update获取2！！+" + reply.Text);
            if (!reply.Accepted)
                DailyMark.UpdateQuery.Renew();
            else if (WebRequest.IsWebAddress(reply["downLoadUrl"].Text))
                callback(reply["downLoadUrl"].Text);
            else
                EngineLog.Warning("[UpdateCtr.GetUpdate] the package's address is not a web address");
        });

    /// <summary>Reports the installed version.</summary>
    public void UpGradeVersion() => NetHttp.RequestHttp(
        NetData.To(ApiRoutes.UsersVersionRecord,
            "source", Channel.GetUpGradeType(), "version", App.Version, "userid", Me.userInfo.userID),
        reply =>
        {
            EngineLog.Info("上传版本和渠道+" + reply);
            DailyMark.VersionReport.Renew();
        });
}
