/*
 * Closes the chat panel by deactivating its owner object.
 */
namespace DouDiZhu.Client;

public sealed class ChatClick : UIClick<ChatLayer>
{
    public void OnClickCancle()
    {
        Log.Trace();
        Owner.Active = false;
    }
}
