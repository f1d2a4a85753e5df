/*
 * Handles the customer service popup: the phone button dials the number that CustomerLayer shows,
 * and the feedback and about panels open without closing it.
 */
namespace DouDiZhu.Client;

public sealed class CustomerClick : UIClick<CustomerLayer>
{
    public void OnTelephoneBtn() => Platform.CallPhone(ServerLocal.CUSTOMER_PHONE_NUMBER);

    public void OnQQBtn() { }

    public void OnWeChat() { }

    public void OnQuestionBtn() => UIMgr.Open(ResDefine.FEEDBACK_LAYER_PREFAB);

    public void OnAboutUsBtn() => UIMgr.Open(ResDefine.ABOUTUS_LAYER_PREFAB);

    public void OnClickClose() => CloseUI();
}
