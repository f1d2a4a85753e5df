/*
 * Forwards the rename panel's input and confirmation to ModifyNickNameLayer, and closes the panel
 * itself.
 */
namespace DouDiZhu.Client;

public sealed class ModifyNickNameClick : UIClick<ModifyNickNameLayer>
{
    public void OnClickClose()
    {
        Log.Trace();
        CloseUI();
    }

    public void OnSureBtn() => _layer.CheckState();

    public void OnNickNmaeChange() => _layer.OnNickNmaeChange();
}
