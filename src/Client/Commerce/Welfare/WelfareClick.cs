/*
 * Closes the welfare panel when its close button is clicked.
 */
namespace DouDiZhu.Client;

public sealed class WelfareClick : UIClick<WelfareLayer>
{
    public void OnClickClose()
    {
        Log.Trace();
        CloseUI();
    }
}
