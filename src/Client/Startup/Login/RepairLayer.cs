namespace DouDiZhu.Client;

/// <summary>The maintenance notice.</summary>
public sealed class RepairLayer : PopupLayer
{
    public Label content = null!;

    public void Init(string text) => content.Text = StringUtils.ClearBlankSpace(text);

    public void OnClickClose()
    {
        Log.Info("[CommonMsg.OnClickClose]");
        UIMgr.PlayCloseAni(Owner);
    }
}
