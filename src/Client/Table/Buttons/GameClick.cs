/*
 * Answers the clicks on the table's menu. The handlers for trusteeship, sorting and rules pick the
 * game first, by Selection.type or by the player-count flags, and then hand on to that game's
 * code. Reconnecting and sorting share one gate, Hand.isCanClickSort, while Hand.isGameStart
 * decides whether leaving needs a confirmation.
 */
using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Client;

/// <summary>The table's menu buttons.</summary>
public sealed class GameClick : Component
{
    public void OnClickSetting()
    {
        Log.Trace();
        View.settingLayer.Active = true;
        View.settingLayer.Get<DDZ.SettingLayer>()
            .InitView(Selection.type == DDZType.SanRenDDZ ? DDZ.SettingType.SRDDZ : DDZ.SettingType.SHDDZ);
    }

    public void OnClickChat()
    {
        Log.Trace();
        if (IsMatch)
            Tip.Show("比赛时间不允许聊天哦！");
        else
            View.chatLayer.Active = true;
    }

    public void OnClickRule()
    {
        Log.Info("[GameClick.OnClickHelp]");
        var game = IsThreePlayer ? GameIndex.SanRenDDZ : GameIndex.ShanghaiDDZ;
        LobbyPanels.OpenRules(game);
    }

    /// <summary>Whichever way trusteeship is switched, the pending decision is answered.</summary>
    public void OnClickRobot()
    {
        Log.Trace();
        OwnHead.SetTrusteeship(!IsTrusteeship);
        if (Selection.type == DDZType.SanRenDDZ)
            DDZ.GameAction.DisposeRobotSelect(GameState.DealCards, true);
        else if (Selection.type == DDZType.SHDDZ)
            SHDDZ.GameAction.DisposeRobotSelect(ShanghaiState.BID, true);
    }

    /// <summary>Reconnects, which rebuilds the table from the server's state.</summary>
    public void OnClickRefresh()
    {
        Log.Trace();
        if (Hand.isCanClickSort)
            NetMgr.DisconnectActive();
    }

    public void OnClickSort()
    {
        Log.Trace();
        if (!Hand.isCanClickSort)
            return;

        Hand.isSortedByPoint = !Hand.isSortedByPoint;
        // Lowered before the hand is refreshed, so no card is still raised or selected while the
        // order changes.
        TableCards.LowerHand();
        if (IsThreePlayer)
            DDZ.GameAction.DisposeRefreshSelfHandCardList();
        else if (IsShanghai)
            SHDDZ.GameAction.DisposeRefreshSelfHandCardList();
    }

    public void OnClickLeave()
    {
        Log.Info("[GameClick.OnClickLeave]" + Me.roomCache.tableID);
        // During a game the message gets Escape as its callback, so nothing is left until the
        // player answers; otherwise leaving starts at once.
        if (Hand.isGameStart)
            CommonMsg.Show("现在离开会算您逃跑哟~您确定要离开嘛？", Escape, MsgType.OK);
        else
            RoomProcess.LeaveTableOrRoom();
    }

    public void OnClickRatio()
    {
        Log.Trace();
        // Only an alpha of exactly 1 counts as shown, so a half-faded 0.5 goes to 1, not to 0.
        if (View.ratioCanvasGroup is { } detail)
            detail.Alpha = detail.Alpha == 1 ? 0 : 1;
    }

    private static void Escape()
    {
        LeaveTable();
        // Only a match goes straight to the lobby; elsewhere just the flag is set here.
        if (IsMatch)
            LeaveForLobby();
        else
            Desk.isClickGameBack = true;
    }
}
