/*
 * Closes the panel of earlier privacy policies when its close control is used.
 */
namespace DouDiZhu.Client;

public sealed class OldPrivacyClick : UIClick<OldprivacyLayer>
{
    public void OnClose() => CloseUI();
}
