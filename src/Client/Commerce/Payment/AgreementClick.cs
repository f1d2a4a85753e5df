/*
 * Closes the agreement layer when its background is clicked.
 */
namespace DouDiZhu.Client;

public sealed class AgreementClick : UIClick<AgreementLayer>
{
    public void OnClickCancleBg()
    {
        Log.Trace();
        CloseUI();
    }
}
