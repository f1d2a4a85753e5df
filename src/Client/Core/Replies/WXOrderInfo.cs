namespace DouDiZhu.Client;

/// <summary>An order to be paid with WeChat Pay.</summary>
public sealed class WXOrderInfo
{
    public string? appid;
    public string? noncestr;
    public string? package;
    public string? partnerid;
    public string? prepayid;
    public string? timestamp;
    public string? sign;

    /// <summary>The order as the phone side takes it.</summary>
    public string GetOrderInfoStr() => string.Join('&', appid, noncestr, package, partnerid, prepayid, timestamp, sign);
}
