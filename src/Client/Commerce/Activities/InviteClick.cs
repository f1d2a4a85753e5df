/*
 * Passes each share button of the invitation window to Platform and leaves the window open; only
 * the cancel handler closes it.
 */
namespace DouDiZhu.Client;

public sealed class InviteClick : UIClick<InviteLayer>
{
    public void OnClickWXFriend()
    {
        Log.Trace();
        Platform.DoWxFriendShare();
    }

    public void OnClickWXCircle()
    {
        Log.Trace();
        Platform.DoWxCircleShare();
    }

    public void OnClickQQFriend()
    {
        Log.Trace();
        Platform.DoQQFriendShare();
    }

    public void OnClickCancleBg()
    {
        Log.Trace();
        CloseUI();
    }
}
