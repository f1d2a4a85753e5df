/*
 * Logs a press on the close button and closes the sign-up panel.
 */
namespace DouDiZhu.Client;

public sealed class MatchSignUpClick : UIClick<MatchSignUpLayer>
{
    public void OnCloseClick()
    {
        Log.Trace();
        CloseUI();
    }
}
