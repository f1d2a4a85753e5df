namespace DouDiZhu.Client;

/// <summary>The first step of a cancellation: what it means.</summary>
public sealed class LogoutAccountLayer : LogoutStepLayer;

public sealed class LogoutAccountClick : UIClick<LogoutAccountLayer>
{
    public void OnClickCancleBg() => CloseUI();

    public void OnClickNextStep()
    {
        if (_layer.RequireRead())
            UIMgr.Open(ResDefine.LOGOUT_LAYER_PREFAB);
    }
}
