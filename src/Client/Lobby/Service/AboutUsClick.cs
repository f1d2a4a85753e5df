/*
 * Closes the about popup from its button or its background.
 */
namespace DouDiZhu.Client;

public sealed class AboutUsClick : UIClick<AboutUsLayer>
{
    public void OnClickClose() => CloseUI();

    public void OnClickCancleBg() => CloseUI();
}
