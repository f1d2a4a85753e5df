namespace DouDiZhu.Client;

/// <summary>Binds a mobile number to the account that is logged in.</summary>
public sealed class BindPhoneLayer : CountdownLayer
{
    public InputField PhoneNumInput = null!;
    public InputField CodeNumInput = null!;
    public Label PhoneTipText = null!;
    public Label CodeTipText = null!;
    public Label LeftCountText = null!;
    public SceneObject CodeBtnTransform = null!;

    protected override int LeftCount => Me.lobbyCache.nCodeLeftCount;

    public void sendMsgToPhone()
    {
        if (IsValid(PhoneTipText, StringUtils.CheckPhoneNum(PhoneNumInput.Text)))
            CtrMgr.bindPhoneCtr.Http_sendsms(OnCodeSent, PhoneNumInput.Text);
    }

    public void checkIsTrue()
    {
        if (IsValid(PhoneTipText, StringUtils.CheckPhoneNum(PhoneNumInput.Text))
            && IsValid(CodeTipText, StringUtils.CheckCodeNum(CodeNumInput.Text)))
            CtrMgr.bindPhoneCtr.Http_checksms(OnAnswered, PhoneNumInput.Text, CodeNumInput.Text);
    }

    protected override void ShowCodeOrLeftCount(bool showButton)
    {
        Show(CodeBtnTransform.Get<CanvasGroup>(), showButton);
        Show(LeftCountText.Get<CanvasGroup>(), !showButton);

        static void Show(CanvasGroup group, bool shown) => (group.Alpha, group.Interactable) = (shown ? 1 : 0, shown);
    }

    protected override void UpdateLeftCount(int seconds) => LeftCountText.Text = $"{seconds}秒后重新发送";

    private static bool IsValid(Label line, string fault)
    {
        line.ShowMessage(fault);
        return fault == "";
    }

    private void OnCodeSent()
    {
        if (!IsDestroyed)
            Me.lobbyCache.OpenCodeTimeCountDown(RESEND_SECONDS);
    }

    private void OnAnswered(int code)
    {
        if (IsDestroyed || !IsValid(CodeTipText, code != 0 ? "验证码失效" : ""))
            return;

        Tip.Show("手机绑定成功");
        Get<BindPhoneClick>().CloseUI();
    }
}
