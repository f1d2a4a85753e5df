// SHELL
namespace DouDiZhu.Client;

public static class PayProcess
{
    public static int PayType = -1;
    public static bool IsBuyEnd = true;

    public static void OnReceiveChannelPayResult(string data) { }

    public static void OnReceiveiOSPayResult(string receipt, string orderID) { }

    public static void OnReceiveiosRenewVip(string receipt) { }

    public static void OnReceiveiosVipPayResult(string receiptMi, string orderID, string receiptEw) { }

    public static void OnReceiveiosVipPayDropResult(string receiptMi, string orderID, string receiptEw, string isRenew) { }
}
