namespace DouDiZhu.Client;

/// <summary>Changes the password of a player who knows the old one.</summary>
public sealed class ModifyPasswordLayer : PopupLayer
{
    private const int SHORTEST = 6;
    private const int LONGEST = 18;
    private const float LOCK_SECONDS = 5;

    public InputField OldPwdInput = null!;
    public InputField NewPwdInput = null!;
    public InputField ComfirmPwdInput = null!;
    public Label TipText = null!;

    private CanvasGroup TipCanvasGroup = null!;

    /// <summary>False from a request until its reply, or for five seconds if none comes.</summary>
    public bool bCanClickBtn { get; set; }

    public float fTime { get; set; }

    /// <summary>Takes the blanks out of a field and cuts it, and tells the player about its length.</summary>
    public void checkPw(InputField field)
    {
        // Writing the field comes back here, so the message has to follow the write.
        var text = StringUtils.ClearBlankSpace(field.Text);
        field.Text = text[..Math.Min(text.Length, LONGEST)];
        ShowErrorInfo(text.Length > LONGEST ? "密码长度不能超过18位" : text.Length < SHORTEST ? "密码长度不能少于6位" : "");
    }

    public void CheckPwd()
    {
        if (!FormFields.Passes(bCanClickBtn ? "" : "请稍后再试!"))
            return;

        var fault = FormFields.FirstFault(
            StringUtils.CheckPwd(OldPwdInput.Text),
            StringUtils.CheckPwd(NewPwdInput.Text),
            StringUtils.CheckPwd(ComfirmPwdInput.Text),
            NewPwdInput.Text != ComfirmPwdInput.Text ? "两次输入的密码不一致" : "");
        if (fault != "")
        {
            ShowErrorInfo(fault);
            return;
        }

        (bCanClickBtn, fTime) = (false, 0);
        CtrMgr.modifyPasswordCtr.Http_editPwd(
            WhileOpen<int>(OnAnswered), StringUtils.EncodeBase64(OldPwdInput.Text), StringUtils.EncodeBase64(ComfirmPwdInput.Text));
    }

    protected override void InitView()
    {
        TipCanvasGroup = TipText.Get<CanvasGroup>();
        TipCanvasGroup.Alpha = 0;
        bCanClickBtn = true;
    }

    protected override void OnUpdate()
    {
        if (!bCanClickBtn && (fTime += Clock.DeltaTime) >= LOCK_SECONDS)
            (bCanClickBtn, fTime) = (true, 0);
    }

    private void ShowErrorInfo(string message) => TipText.ShowMessage(message);

    private void OnAnswered(int code)
    {
        bCanClickBtn = true;
        if (code != 0)
            return;

        Tip.Show("密码修改成功!");
        LocalCache.SetInt("isChangeAccount", 0);
        Get<ModifyPasswordClick>().CloseUI();
    }
}
