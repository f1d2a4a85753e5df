/*
 * Closes the panel with the raffle's rules after logging a trace.
 */
namespace DouDiZhu.Client;

public sealed class IndianaHelpClick : UIClick<IndianaHelpLayer>
{
    public void OnClickClose()
    {
        Log.Trace();
        CloseUI();
    }
}
