/*
 * Handles the match list's buttons: back, the rules of the list's game, and the tiers.
 */
namespace DouDiZhu.Client;

public sealed class MatchClick : UIClick<MatchLayer>
{
    public void OnClickBack()
    {
        Log.Trace();
        LobbyPanels.ReturnFrom(Owner);
    }

    public void OnClickRule()
    {
        Log.Trace();
        LobbyPanels.OpenRules(_layer._gameIndex);
    }

    public void OnClickMatchRoom(int tier)
    {
        Log.Trace();
        // Both replies must be in before a tier opens; until then a click only shows a tip.
        if (_layer is { bLoadMatchInfo: true, bLoadFormatAndRule: true })
            UIMgr.Open<MatchInfoLayer>(ResDefine.MATCH_INFO_LAYER_PREFAB, panel => panel.InitView(tier));
        else
            Tip.Show("正在加载比赛信息...");
    }
}
