/*
 * Handles the clicks of the lobby's main panel. The buttons that lead into a game first pass
 * ChargeBanError, which stops a banned account with a message. The others open their panel
 * directly or through LobbyPanels, and those of the leaderboard strip are handed on to the
 * HallLayer.
 */
namespace DouDiZhu.Client;

public sealed class HallClick : UIClick<HallLayer>
{
    /// <summary>Whether the account is banned, in which case the player is told.</summary>
    public bool ChargeBanError()
    {
        // Goes by the state already held for the account; no request is sent.
        bool isBanned = Me.serverUserInfo.State == UserState.BanLogin;
        if (isBanned)
            CommonMsg.Tell("你已被管理员封停账号", haveclose: false);
        return isBanned;
    }

    public void OnClickSanRenDDZ()
    {
        Log.Trace();
        if (!ChargeBanError())
            LobbyPanels.OpenRoomList(GameIndex.SanRenDDZ);
    }

    /// <summary>
    /// Opens the ShanghaiDDZ list, for which LobbyPanels picks the ROOMSiRenDDZ prefab, as it does
    /// for every game but SanRenDDZ.
    /// </summary>
    public void OnClickSiRenDDZ()
    {
        Log.Trace();
        if (!ChargeBanError())
            LobbyPanels.OpenRoomList(GameIndex.ShanghaiDDZ);
    }

    public void OnClickMatchRoom()
    {
        Log.Trace();
        if (!ChargeBanError())
            UIMgr.Open<MatchLayer>(ResDefine.MATCH_LAYER_PREFAB, list => list.Init(GameIndex.SiRenDDZMatch));
    }

    public void OnClickQuickStart()
    {
        Log.Trace();
        var game = GameCommon.GetLastGameIndex();
        // The ban is tested first, so a banned player gets only that message. Where no score range
        // suits the balance, the result is null and the click does nothing.
        if (!ChargeBanError() && RoomMgr.Instance.GetSuitRange(game, Me.userInfo.score) is { } band)
            RoomProcess.EnterGame(game, band);
    }

    public void OnClickSignIn()
    {
        Log.Trace();
        SignInLayer.Open().InitAction(false);
    }

    public void OnClickBack() => LobbyPanels.AskToQuit();

    public void OnClickMall() => LobbyPanels.OpenShop(ShopType.ShopType_Score);

    public void OnClickExchange() => LobbyPanels.OpenMall();

    public void OnClickAction() => UIMgr.Open(ResDefine.ACTION_LAYER_PREFAB);

    public void OnClickTask() => UIMgr.Open(ResDefine.TASK_LAYER_PREFAB);

    public void OnClickWelfare() => UIMgr.Open(ResDefine.WELFARE_LAYER_PREFAB);

    public void OnClickEmail() => UIMgr.Open(ResDefine.EMAIL_LAYER_PREFAB);

    public void OnClickRank() => UIMgr.Open(ResDefine.RANK_LAYER_PREFAB);

    public void OnClickCustomer() => UIMgr.Open(ResDefine.CUSTOMER_LAYER_PREFAB);

    public void OnClickRealName() { }

    public void OnClickHallRank() => _layer.PlayRankAni(true);

    public void OnClickHallRankBack() => _layer.PlayRankAni(false);

    /// <summary>
    /// Only the switch to on fills the strip; a call for the toggle going off is ignored, so its
    /// table is not loaded.
    /// </summary>
    public void OnLandLordKingToggle(bool isOn)
    {
        if (isOn)
            _layer.ShowGamePanel(RankType.RankType_LandLord);
    }

    public void OnScoreKingToggle(bool isOn)
    {
        if (isOn)
            _layer.ShowGamePanel(RankType.RankType_Score);
    }
}
