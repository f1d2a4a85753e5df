/*
 * Closes the panel with the player's rewards after logging a trace.
 */
namespace DouDiZhu.Client;

public sealed class IndianaMyRewardClick : UIClick<IndianaMyRewardLayer>
{
    public void OnClickClose()
    {
        Log.Trace();
        CloseUI();
    }
}
