namespace DouDiZhu.Client;

/// <summary>Past draws and their winners. No request asks for them.</summary>
public sealed class LotteryRecord
{
    public int code;
    public List<LotteryInfo> data = [];
}

public sealed class LotteryInfo
{
    public int period;
    public string g_name = "";
    public string kj_time = "";
    public string g_img = "";
    public string rewadnum = "";
    public string nickname = "";
    public string g_price = "";
    public int count;
    public int myView;
}
