/*
 * Closes the panel with the player's codes after logging a trace.
 */
namespace DouDiZhu.Client;

public sealed class IndianaMyCodeClick : UIClick<IndianaMyCodeLayer>
{
    public void OnClickClose()
    {
        Log.Trace();
        CloseUI();
    }
}
