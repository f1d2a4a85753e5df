namespace DouDiZhu.Client;

public sealed class RealNameClick : UIClick<RealNameLayer>
{
    public void OnClickSure()
    {
        Log.Trace();
        _layer.CheckRealName();
    }

    /// <summary>Against the online servers the only ways out of the form are to pass or to quit.</summary>
    public void OnClickClose()
    {
        Log.Trace();
        if (Config.ONLINE_VERSION)
            RealNameMsg.Show("依照国家政策要求，为防止未成年人沉迷网游，未完成实名认证的玩家无法进入游戏，请尽快完成实名认证！", null);
        else
            CloseUI();
    }

    public void OnRealNmaeChange() => _layer.OnRealNmaeChange();

    public void OnIDCardChange() => _layer.CheckIDCard();
}
