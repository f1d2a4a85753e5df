/*
 * Checks the typed number and code, shows faults beside the fields and hands valid input to
 * BindPhoneCtr. A sent code starts a countdown kept in the lobby cache, and the layer shows either
 * the send button or the seconds left. A successful binding closes the layer.
 */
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

    /// <summary>
    /// Read from the lobby cache, so the count does not depend on this layer staying open.
    /// </summary>
    protected override int LeftCount => Me.lobbyCache.nCodeLeftCount;

    public void sendMsgToPhone()
    {
        if (CheckNumber())
            CtrMgr.bindPhoneCtr.Http_sendsms(WhileOpen(OnCodeSent), PhoneNumInput.Text);
    }

    public void checkIsTrue()
    {
        // The code is checked only once the number has passed. With a bad number, the code's tip
        // stays as it was.
        if (CheckNumber() && Report(StringUtils.CheckCodeNum(CodeNumInput.Text), ShowCodeTip, HideCodeTip))
            CtrMgr.bindPhoneCtr.Http_checksms(WhileOpen<int>(OnAnswered), PhoneNumInput.Text, CodeNumInput.Text);
    }

    public void ShowPhoneTip(string message) => PhoneTipText.ShowMessage(message);

    public void HidePhoneTip() => PhoneTipText.ShowMessage("");

    public void ShowCodeTip(string message) => CodeTipText.ShowMessage(message);

    public void HideCodeTip() => CodeTipText.ShowMessage("");

    public void ShowCodeBtn() => Show(CodeBtnTransform, true);

    public void HideCodeBtn() => Show(CodeBtnTransform, false);

    public void ShowLeftCount() => Show(LeftCountText.Owner, true);

    public void HideLeftCount() => Show(LeftCountText.Owner, false);

    /// <summary>
    /// Switches both objects together, so that exactly one of the two can be seen.
    /// </summary>
    protected override void ShowCodeOrLeftCount(bool showButton)
    {
        if (showButton)
        {
            ShowCodeBtn();
            HideLeftCount();
        }
        else
        {
            HideCodeBtn();
            ShowLeftCount();
        }
    }

    protected override void UpdateLeftCount(int seconds) => LeftCountText.Text = $"{seconds}秒后重新发送";

    /// <summary>
    /// Works through the canvas group and leaves the object itself active: hidden means alpha 0 and
    /// no interaction.
    /// </summary>
    private static void Show(SceneObject target, bool shown)
    {
        var group = target.Get<CanvasGroup>();
        (group.Alpha, group.Interactable) = (shown ? 1 : 0, shown);
    }

    /// <summary>
    /// An empty fault means valid input. Hiding the tip then clears what an earlier attempt left
    /// there.
    /// </summary>
    private static bool Report(string fault, Action<string> show, Action hide)
    {
        if (fault == "")
            hide();
        else
            show(fault);
        return fault == "";
    }

    private bool CheckNumber() => Report(StringUtils.CheckPhoneNum(PhoneNumInput.Text), ShowPhoneTip, HidePhoneTip);

    /// <summary>
    /// Runs only after the server has accepted the request, so a refused one can be repeated at
    /// once.
    /// </summary>
    private void OnCodeSent() => Me.lobbyCache.OpenCodeTimeCountDown(RESEND_SECONDS);

    /// <summary>
    /// A 0 arrives only after the binding itself has succeeded, not after the code check alone. Any
    /// other number is a refused code, and all of them get the same tip.
    /// </summary>
    private void OnAnswered(int code)
    {
        if (code != 0)
        {
            ShowCodeTip("验证码失效");
            return;
        }

        Tip.Show("手机绑定成功");
        Get<BindPhoneClick>().CloseUI();
    }
}
