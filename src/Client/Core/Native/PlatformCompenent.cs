/*
 * Takes the phone side's answers, each a single text, and hands them to the code that waits for
 * them. OnCreated attaches the component as receiver, so it must exist before an answer is due.
 * Login results go to the portal or the channel login, payment results to PayProcess, privacy data
 * to Me, and one notice to the event bus.
 */
using System.Globalization;

namespace DouDiZhu.Client;

/// <summary>Receives the phone side's messages. Their texts hold tokens and payment data, so none is logged.</summary>
public sealed class PlatformCompenent : Component
{
    private const int DefaultPolicy = 77;

    /// <summary>Closes the payment confirmation panels that are open.</summary>
    public static VoidDelegate? OnReceiveCompanyPayCallBack;

    public void OnBackWechatLoginResult(string data)
    {
        Log.Trace();
        // "0" and "-1" are dropped here, whereas the QQ answer is passed on whatever it says.
        // Without a portal instance either answer is lost.
        if (data is not ("0" or "-1"))
            PortalComponent.Instance?.OnReceiveWechatLoginBack(data);
    }

    public void OnBackQQLoginResult(string data)
    {
        Log.Trace();
        PortalComponent.Instance?.OnReceiveQQLoginBack(data);
    }

    public void OnReceiveChannelLoginBack(string data)
    {
        Log.Trace();
        ChannelLoginProcess.OnReceiveChannelLoginBack(data);
    }

    public void OnReceiveCompanyPayBack(string data)
    {
        Log.Debug("[PlatformCompenent.OnReceiveCompanyPayBack]");
        // Only the exact text "true" counts as paid; anything else ends here without a message to
        // the player.
        if (data != "true")
            return;

        Tip.Show("支付成功！", 1);
        // With no confirmation panel subscribed, the tip has been shown but the cards are not
        // refreshed.
        if (OnReceiveCompanyPayCallBack is null)
            return;

        OnReceiveCompanyPayCallBack();
        PayProcess.RefreshCards();
    }

    public void OnReceiveChannelPayBack(string data)
    {
        Log.Debug("[PlatformCompenent.OnReceiveChannelPayBack]");
        PayProcess.OnReceiveChannelPayResult(data);
    }

    /// <summary>The result of a store purchase: receipt|order id|VIP receipt|kind|renew flag.</summary>
    public void OnReceiveiOSPayBack(string data)
    {
        // The order of the cases matters. "sub" in the second field means a renewal whatever
        // PayType is, so it must come before the cases that would read that field as an order id.
        // PayType 0 then needs two fields and 1 needs three. With -1 the fourth field decides:
        // "r|o|v|0" is a plain purchase, "r|o|v|1|f" a VIP one.
        switch (PayProcess.PayType, data.Split('|'))
        {
            case (_, [var receipt, "sub", ..]):
                PayProcess.OnReceiveiosRenewVip(receipt);
                break;
            case (0, [var receipt, var orderID, ..]):
                PayProcess.OnReceiveiOSPayResult(receipt, orderID);
                break;
            case (1, [var receipt, var orderID, var vipReceipt, ..]):
                PayProcess.OnReceiveiosVipPayResult(receipt, orderID, vipReceipt);
                break;

            // No purchase was started in this run, so the store is delivering one left over from an earlier run.
            case (-1, [var receipt, var orderID, _, "0", ..]):
                PayProcess.OnReceiveiOSPayResult(receipt, orderID);
                break;
            case (-1, [var receipt, var orderID, var vipReceipt, "1", var isRenew, ..]):
                PayProcess.OnReceiveiosVipPayDropResult(receipt, orderID, vipReceipt, isRenew);
                break;
            // Reached only when the cases above did not match, so 0 or 1 here means a text that is
            // too short. For -1, a fourth field other than "0" or "1" matches no case and is
            // ignored without a log line.
            case (0 or 1, _) or (-1, { Length: < 4 } or [_, _, _, "1"]):
                Log.Warning("[PlatformCompenent.OnReceiveiOSPayBack] too few fields");
                break;
        }
    }

    public void OnReceiveEnd(string data)
    {
        Log.Info("IsBuyEnd = true");
        // The arrival itself is the signal; the text is not read.
        PayProcess.IsBuyEnd = true;
    }

    public void OnReceivePrivacyUrl(string data)
    {
        Log.Info("OnReceivePrivacyUrl");
        // An empty text selects the default policy page, so privacyUrl is set either way.
        Me.privacyUrl = data == "" ? ServerLocal.PolicyUrl(DefaultPolicy) : data;
    }

    public void OnReceivePrivacynumber(string data)
    {
        Log.Info("OnReceivePrivacynumber = true");
        // Text that is empty, not a number or too large for an int, such as "3000000000", gives 0.
        Me.privacyNumber = int.TryParse(data, CultureInfo.InvariantCulture, out int number) ? number : 0;
    }

    /// <summary>
    /// Dispatched without arguments, so handlers receive an empty array and not the text.
    /// </summary>
    public void OnBackDestoryUni(string data) => GlobalEvent.DispatchEvent(EventLogin.DestoryUni);

    protected override void OnCreated() => Platform.Phone.Attach(this);
}
