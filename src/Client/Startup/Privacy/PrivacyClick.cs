/*
 * Answers the consent panel's buttons: agreeing stores two flags as 1 before closing, refusing
 * quits.
 */
namespace DouDiZhu.Client;

public sealed class PrivacyClick : UIClick<PrivacyLayer>
{
    public void OnClickPrivacy() => _layer.ShowUniWebLayer();

    public void OnClickAgree()
    {
        LocalCache.SetInt("IsAgreePrivacy", 1);
        LocalCache.SetInt("IsChannelAgreePrivacy", 1);
        CloseUI();
    }

    public void OnClickRefuse() => NetMgr.CloseAndQuit();
}
