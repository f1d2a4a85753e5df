/*
 * Hands choosing and confirming an avatar to ModifyHeadLayer, and closes the panel itself.
 */
namespace DouDiZhu.Client;

public sealed class ModifyHeadClick : UIClick<ModifyHeadLayer>
{
    public void OnClickClose()
    {
        Log.Trace();
        CloseUI();
    }

    public void OnSelectHead(SceneObject item) => _layer.SelectHead(item);

    public void OnSureClick() => _layer.requestChangeInfo();
}
