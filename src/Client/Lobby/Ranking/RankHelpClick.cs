/*
 * Closes the leaderboard's help popup from its close button.
 */
namespace DouDiZhu.Client;

public sealed class RankHelpClick : UIClick<RankHelpLayer>
{
    public void OnClickClose()
    {
        Log.Trace();
        CloseUI();
    }
}
