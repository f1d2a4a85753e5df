/*
 * A code request passes three steps: DoGetCode checks the number's form, CheckPhoneNum asks the
 * server whether it is registered and lets Accepts judge the answer, and SendCode sends the SMS
 * and starts the countdown. The count is kept in Me.lobbyCache; CountdownLayer polls it through
 * LeftCount and calls back here to swap button and text. A derived panel supplies its Controller
 * and its rule in Accepts.
 */
namespace DouDiZhu.Client;

/// <summary>What registration and password reset share: a number, its SMS code, and one countdown for both.</summary>
public abstract class PhoneCodeLayer : CountdownLayer
{
    public InputField PhoneInputField = null!;
    public InputField CodeInputField = null!;
    public InputField PwdInputField = null!;
    public CanvasGroup GetCodeBtnCanvasGroup = null!;
    public CanvasGroup LeftTimeTextCanvasGroup = null!;

    protected override int LeftCount => Me.lobbyCache.nResetCodeLeftCount;

    protected abstract PhoneCodeCtr Controller { get; }

    public void DoGetCode()
    {
        if (FormFields.Passes(StringUtils.CheckPhoneNum(PhoneInputField.Text)))
            CheckPhoneNum(SendCode);
    }

    public void DoClearPhone() => PhoneInputField.Text = "";

    /// <summary>Whether the panel can go on with such a number; if not, it says why.</summary>
    protected abstract bool Accepts(bool isRegistered);

    /// <summary>
    /// Any code but 0 counts as registered. The next step runs only if Accepts returns true, so
    /// each panel decides which answer it needs.
    /// </summary>
    protected void CheckPhoneNum(VoidDelegate next) => Controller.Http_checkUsername(
        WhileOpen((int code) =>
        {
            if (Accepts(isRegistered: code != 0))
                next();
        }),
        PhoneInputField.Text);

    protected override void ShowCodeOrLeftCount(bool showButton)
    {
        GetCodeBtnCanvasGroup.Show(showButton);
        LeftTimeTextCanvasGroup.Show(!showButton);
    }

    protected override void UpdateLeftCount(int seconds) =>
        LeftTimeTextCanvasGroup.Get<Label>().Text = $"<color=#F26C0C>{seconds}</color>秒后发送";

    private void SendCode() => Controller.Http_sendsms(
        WhileOpen(() =>
        {
            Tip.Show("手机验证码发送成功");
            // Only the count is set here. CountdownLayer's OnUpdate sees it rise from 0 to 60 and
            // swaps the button for the text.
            Me.lobbyCache.OpenCodeForRestPwdCountDown(RESEND_SECONDS);
        }),
        PhoneInputField.Text);
}
