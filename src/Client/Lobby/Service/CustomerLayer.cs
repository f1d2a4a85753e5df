namespace DouDiZhu.Client;

/// <summary>The ways to reach customer service. The contacts are deployment settings.</summary>
public sealed class CustomerLayer : PopupLayer
{
    public Label phone = null!, qq = null!, wechat = null!;

    protected override void InitView()
    {
        phone.Text = ServerLocal.CUSTOMER_PHONE_NUMBER;
        qq.Text = ServerLocal.CUSTOMER_QQ_NUMBER;
        wechat.Text = ServerLocal.CUSTOMER_WECHAT_PUBLIC;
    }
}
