/*
 * Turns clicks on the payment layer into a purchase or a close; nothing is ordered until the
 * player agrees to the question.
 */
namespace DouDiZhu.Client;

public sealed class ConfirmPayClick : UIClick<ConfirmPayLayer>
{
    public void OnClickDoBuy(int nIndex)
    {
        // The answer comes later, so it acts on the layer held here.
        var layer = _layer;
        string provider = nIndex == (int)PayType.Pay_Ali ? "支付宝" : "微信";
        CommonMsg.Ask($"正在跳转{provider}支付，是否继续？", () => layer.DoBuy(nIndex));
    }

    public void OnClickClose()
    {
        Log.Trace();
        CloseUI();
    }
}
