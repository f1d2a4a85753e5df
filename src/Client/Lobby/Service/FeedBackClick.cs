/*
 * Hands sending to FeedBackLayer and closes the popup.
 */
namespace DouDiZhu.Client;

public sealed class FeedBackClick : UIClick<FeedBackLayer>
{
    public void OnSend() => _layer.DoSend();

    public void OnClickClose() => CloseUI();

    public void OnClickCancleBg() => CloseUI();
}
