/*
 * Closes the reward box when its background is pressed.
 */
namespace DouDiZhu.Client;

public sealed class RewardBoxClick : UIClick<RewardBoxLayer>
{
    public void OnClickCancleBg()
    {
        Log.Trace();
        CloseUI();
    }
}
