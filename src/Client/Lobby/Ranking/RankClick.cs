/*
 * Handles the leaderboard's tabs and buttons. A tab's handler runs with isOn false when the tab is
 * switched off; that call is ignored, so only the chosen board is drawn. The remaining handlers
 * open other panels or close this one.
 */
namespace DouDiZhu.Client;

public sealed class RankClick : UIClick<RankLayer>
{
    public void OnLandLordKingToggle(bool isOn)
    {
        Log.Trace();
        if (isOn)
            _layer.ShowGamePanel(RankType.RankType_LandLord);
    }

    public void OnScoreKingToggle(bool isOn)
    {
        Log.Trace();
        if (isOn)
            _layer.ShowGamePanel(RankType.RankType_Score);
    }

    public void OnClickGoDDZ()
    {
        Log.Trace();
        LobbyPanels.OpenRoomList(GameIndex.ShanghaiDDZ);
    }

    public void OnClickHelp()
    {
        Log.Trace();
        UIMgr.Open(ResDefine.RANK_HELP_PREFAB);
    }

    public void OnClickEmail()
    {
        Log.Trace();
        UIMgr.Open(ResDefine.EMAIL_LAYER_PREFAB);
    }

    public void OnClickReturn()
    {
        Log.Trace();
        CloseUI();
    }
}
