/*
 * Passes the refresh and close buttons on to UniWebLayer.
 */
namespace DouDiZhu.Client;

public sealed class UniWebClick : UIClick<UniWebLayer>
{
    public void OnClickRefresh() => _layer.RefreshWeb();

    public void OnClickClose() => _layer.CloseWeb();
}
