namespace DouDiZhu.Client;

public sealed class ModifyPasswordClick : UIClick<ModifyPasswordLayer>
{
    public void OnSureBtn() => _layer.CheckPwd();

    public void OnOldNicknameChange() => _layer.checkPw(_layer.OldPwdInput);

    public void OnNewNicknameChange() => _layer.checkPw(_layer.NewPwdInput);

    public void OnConfirmNicknameChange() => _layer.checkPw(_layer.ComfirmPwdInput);

    public void OnClickClose()
    {
        Log.Trace();
        CloseUI();
    }
}
