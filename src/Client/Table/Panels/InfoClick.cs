/*
 * Closes the player-information panel by deactivating its owner object.
 */
namespace DouDiZhu.Client;

public sealed class InfoClick : UIClick<InfoLayer>
{
    public void OnClickCancleBg()
    {
        Log.Trace();
        Owner.Active = false;
    }
}
