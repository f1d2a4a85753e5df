/*
 * Switches the console between its pages by way of the layer's panels array; closing destroys the
 * object instead of hiding it.
 */
namespace DouDiZhu.Client;

public sealed class DevelopConsoleClick : UIClick<DevelopConsoleLayer>
{
    public void OnClickDetail() => ShowOnly(_layer.panelDetail);

    public void OnClickLog() => ShowOnly(_layer.panelLog);

    public void OnClickDetect() => ShowOnly(_layer.panelDetect);

    public void OnClickClose() => Owner.Destroy();

    public void ClearPanels()
    {
        foreach (var page in _layer.panels)
            page.Active = false;
    }

    private void ShowOnly(SceneObject page)
    {
        // This comes first because the array holds the chosen page too.
        ClearPanels();
        page.Active = true;
    }
}
