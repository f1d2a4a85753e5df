namespace DouDiZhu.Client;

/// <summary>Sets a forgotten password in two steps: the SMS code, then the new password.</summary>
public sealed class ResetPwdLayer : PhoneCodeLayer
{
    public Label CodePanelTipText = null!;
    public Label NewPwdPanelTipText = null!;
    public InputField ConfirmInputField = null!;
    public CanvasGroup SendCodePanelCanvasGroup = null!;
    public CanvasGroup NewPwdPanelCanvasGroup = null!;

    private string _verifyToken = "";

    protected override ResetPwdCtr Controller => CtrMgr.resetPwdCtr;

    public void DoCheckCode() => CheckPhoneNum(() => Controller.Http_checksms(
        token =>
        {
            _verifyToken = token;
            UpdatePanel(showNewPassword: true);
        },
        PhoneInputField.Text,
        CodeInputField.Text));

    public void DoSetNewPwd()
    {
        var fault = FormFields.FirstFault(
            StringUtils.CheckPwd(PwdInputField.Text),
            StringUtils.CheckPwd(ConfirmInputField.Text),
            PwdInputField.Text != ConfirmInputField.Text ? "两次密码输入不一致，请重新输入" : "");
        if (fault == "")
            ModifyPassword();
        else
            NewPwdPanelTipText.Text = fault;
    }

    protected override void InitView()
    {
        UpdatePanel(showNewPassword: false);
        base.InitView();
    }

    protected override bool Accepts(bool isRegistered)
    {
        if (!isRegistered)
            CodePanelTipText.Text = "手机号尚未注册";
        return isRegistered;
    }

    private void UpdatePanel(bool showNewPassword)
    {
        SendCodePanelCanvasGroup.Show(!showNewPassword);
        NewPwdPanelCanvasGroup.Show(showNewPassword);

        // A field of the hidden step must not take the keyboard either.
        SendCodePanelCanvasGroup.Interactable = !showNewPassword;
        NewPwdPanelCanvasGroup.Interactable = showNewPassword;
    }

    private void ModifyPassword() => Controller.Http_resetPassword(
        WhileOpen(() =>
        {
            Tip.Show("密码修改成功，请牢记当前密码");
            Get<ResetPwdClick>().OnClickClose();
        }),
        CodeInputField.Text,
        PhoneInputField.Text,
        ConfirmInputField.Text,
        _verifyToken);
}
