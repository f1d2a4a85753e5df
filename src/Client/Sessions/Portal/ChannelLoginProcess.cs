namespace DouDiZhu.Client;

/// <summary>Logs in with the account of a phone maker's channel.</summary>
public static class ChannelLoginProcess
{
    /// <param name="data">The channel's user id, its token and its name, joined with "|".</param>
    public static void OnReceiveChannelLoginBack(string data)
    {
        if (data.Split('|') is not [var appID, var token, var channel, ..])
        {
            Log.Warning("[ChannelLoginProcess.OnReceiveChannelLoginBack] the answer has fewer than three parts");
            return;
        }

        NetMgr.Close(NetType.All);
        CtrMgr.loginCtr.PostChannelLoginParams(appID, token, channel, () =>
        {
            Log.Debug("[loginCtr.PostChannelLoginParams] back {0} {1}", appID, channel);
            NetMgr.Connect(NetType.Portal);
        });
    }
}
