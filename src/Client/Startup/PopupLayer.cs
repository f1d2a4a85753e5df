namespace DouDiZhu.Client;

/// <summary>A panel that sets up its view when it starts, and then opens with the usual animation.</summary>
public abstract class PopupLayer : UIBase
{
    protected override void OnStart()
    {
        base.OnStart();
        InitView();
        UIMgr.PlayOpenAni(Owner);
    }

    protected virtual void InitView() { }
}
