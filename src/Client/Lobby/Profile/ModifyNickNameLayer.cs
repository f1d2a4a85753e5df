namespace DouDiZhu.Client;

/// <summary>Renames the player: free the first time, and for a rising price after that.</summary>
public sealed class ModifyNickNameLayer : PopupLayer
{
    private const int MaxLength = 5;
    private const float LockSeconds = 5;

    public Label OldNickNameText = null!;
    public InputField NickNameInput = null!;
    public Label TipText = null!;
    public Button SureBtn = null!;

    private bool bCanClickBtn;
    private float fTime;

    public void OnNickNmaeChange() => NickNameInput.CutTo(MaxLength);

    public void CheckState()
    {
        if (!bCanClickBtn)
            return;
        (bCanClickBtn, fTime) = (false, 0);

        // Taken now, so that the name which is set is the one that was checked.
        var name = StringUtils.ClearBlankSpace(NickNameInput.Text);
        if (!FormFields.Passes(StringUtils.NickNameFault(name)))
            return;
        CtrMgr.modifyNickNameCtr.Http_checkNickname(
            code =>
            {
                // A rename may cost, so the button stays locked while it is on its way.
                bCanClickBtn = code != 0;
                if (code != 0)
                    Tip.Show("该昵称已被使用");
                else
                    ConfirmChangeNickName(name);
            },
            name);
    }

    public void ConfirmChangeNickName(string name) => CtrMgr.modifyNickNameCtr.Http_changeName(() => OnRenamed(name), name);

    protected override void InitView()
    {
        this.BeginLoading();
        CtrMgr.modifyNickNameCtr.Http_whetherChange(WhileOpen<int>(ShowPrice));
        bCanClickBtn = true;
        OldNickNameText.Text = Me.userInfo.nickName;
    }

    protected override void OnUpdate()
    {
        if (!bCanClickBtn)
            bCanClickBtn = (fTime += Clock.DeltaTime) >= LockSeconds;
    }

    protected override double SecondsUntilDue() => bCanClickBtn ? double.PositiveInfinity : Math.Max(0, LockSeconds - fTime);

    private void ShowPrice(int changes)
    {
        int price = CtrMgr.modifyNickNameCtr.nModifyNiakNameNeedScore;
        (TipText.Text, SureBtn.Interactable) = changes switch
        {
            _ when !CtrMgr.modifyNickNameCtr.IsPriceKnown => ("暂时无法修改昵称，请稍后再试", false),
            0 => ("第一次修改昵称免费", true),
            _ when Me.userInfo.score < price => ($"对不起您的积分小于{price},请去充值", false),
            _ => ($"本次修改昵称需要花费积分:{price}", true),
        };
        this.EndLoading();
    }

    // The server has renamed the account, whether or not the panel is still open.
    private void OnRenamed(string name)
    {
        Tip.Show("恭喜修改成功!");
        Me.userInfo.nickName = name;
        GlobalEvent.DispatchEvent(EventProtocol.UserInfoChange);
        if (!IsDestroyed)
            Get<ModifyNickNameClick>().CloseUI();
    }
}
