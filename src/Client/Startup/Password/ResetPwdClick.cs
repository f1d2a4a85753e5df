namespace DouDiZhu.Client;

public sealed class ResetPwdClick : UIClick<ResetPwdLayer>
{
    public void OnGetCodeClick() => _layer.DoGetCode();

    public void OnCheckCodeClick() => _layer.DoCheckCode();

    public void OnSetNewPwdClick() => _layer.DoSetNewPwd();

    public void OnCancelClick() => _layer.DoClearPhone();

    public void OnClickClose()
    {
        Log.Trace();
        CloseUI();
    }
}
