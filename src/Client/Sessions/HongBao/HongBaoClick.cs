/*
 * Forwards the envelope's clicks to its layer, where OpenOnce ignores repeats.
 */
namespace DouDiZhu.Client;

public sealed class HongBaoClick : UIClick<HongBaoLayer>
{
    public void OnClickGet()
    {
        Log.Info("[HongBaoClick.OnClickGetHongBao]");
        _layer.OpenOnce();
    }

    public void OnClickClose()
    {
        Log.Trace();
        CloseUI();
    }
}
