/*
 * DoRegister checks the fields and then runs four requests in a chain, each started by the success
 * of the one before: number, nickname, SMS code, sign-up. A failure ends the chain, and the next
 * press begins it again from the number. Success stores the account, raises the RegisterSuccess
 * event and closes the panel.
 */
namespace DouDiZhu.Client;

/// <summary>Registers an account under a mobile number. It does not log in.</summary>
public sealed class PhoneRegisterLayer : PhoneCodeLayer
{
    private const int LONGEST_NICKNAME = 5;

    public InputField NickNameInputField = null!;
    public Toggle isAgreePrivacy = null!;

    private SceneObject? uniwebLayer;

    protected override PhoneRegisterCtr Controller => CtrMgr.phoneRegisterCtr;

    public void Init(SceneObject? uniweb) => uniwebLayer = uniweb;

    public void DoRegister()
    {
        // An empty string stands for "no fault": an empty code field yields the message, a filled
        // one yields "".
        var isValid = FormFields.Passes(
            StringUtils.CheckPhoneNum(PhoneInputField.Text),
            StringUtils.CheckPwd(PwdInputField.Text),
            StringUtils.NickNameFault(NickNameInputField.Text),
            CodeInputField.Text == "" ? "验证码不能为空" : "");
        if (isValid)
            CheckPhoneNum(() => Controller.Http_checkNickname(WhileOpen(checkCode), NickNameInputField.Text));
    }

    public void OnNickNmaeChange() => NickNameInputField.CutTo(LONGEST_NICKNAME);

    public void ShowUniWebLayer() => WebViewUI.OpenBeside(uniwebLayer, Me.privacyUrl);

    /// <summary>Logs in with the number and password in the fields. The shipped template does not use it.</summary>
    public void Login() => AccountLogin.SwitchTo(PhoneInputField.Text, PwdInputField.Text);

    /// <summary>
    /// The values are stored before the event goes out, so its handlers find them in place.
    /// </summary>
    public void RegisterSuccess()
    {
        LocalCache.SetZHString("RegisterAccount", PhoneInputField.Text);
        LocalCache.SetZHString("RegisterPassword", PwdInputField.Text);
        GlobalEvent.DispatchEvent(EventLogin.RegisterSuccess);
    }

    /// <summary>
    /// Registration needs a free number: code 0 from the name check arrives as false, gives an
    /// empty fault and lets the chain go on.
    /// </summary>
    protected override bool Accepts(bool isRegistered) => FormFields.Passes(isRegistered ? "该手机号已被注册" : "");

    private void checkCode() =>
        Controller.Http_checksms(WhileOpen(CheckRegister), PhoneInputField.Text, CodeInputField.Text);

    private void CheckRegister() =>
        Controller.Http_signup(WhileOpen<int>(OnSignedUp), NickNameInputField.Text, PwdInputField.Text, PhoneInputField.Text, deviceID: "");

    private void OnSignedUp(int code)
    {
        if (code != 0)
            return;

        LocalCache.SetZHString("Account", PhoneInputField.Text);
        LocalCache.SetZHString("Password", PwdInputField.Text);
        Tip.Show("注册成功");
        RegisterSuccess();
        // Closing by way of the click handler also ends the countdown, which CloseUI alone would
        // not.
        Get<PhoneRegisterClick>().OnClickClose();
    }
}
