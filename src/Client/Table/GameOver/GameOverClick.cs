using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Client;

public sealed class GameOverClick : UIClick<GameOverBase>
{
    /// <summary>A player needs this many base scores to stay at a table.</summary>
    private const long StakesToStay = 9;

    private static RoomMgr Room => RoomMgr.Instance;

    public void OnClickBack()
    {
        Log.Trace();
        SceneMgr.EnterHall();
    }

    public void OnClickChange()
    {
        Log.Trace();
        if (Room.gameIndex == GameIndex.None)
            PlayOnAfterNewLogin();
        else if (CanContinue())
            Close(ChangeTable);
    }

    public void OnClickContinue()
    {
        if (Room.gameIndex == GameIndex.None)
        {
            PlayOnAfterNewLogin();
            return;
        }

        if (!CanContinue())
            return;

        if (Me.userInfo.score < StakesToStay * Desk.baseScore)
            RoomProcess.DisposeTableScoreInadequate(LeaveTable);
        else if (IsMatch)
            Close(AwaitNextMatchTable);
        else if (Me.roomCache.tableID == -1)
            OnClickChange();
        else
            Close(() => RoomSocket.Instance.SendGameReady(Me.roomCache.tableID, OwnSeat));
    }

    public void OnPointDownSeeTable()
    {
        Log.Trace();
        Get<CanvasGroup>().Alpha = 0;
    }

    public void OnPointUpSeeTable()
    {
        Log.Trace();
        Get<CanvasGroup>().Alpha = 1;
    }

    /// <summary>Whether the player's score still fits the band; if not, a dialog says why.</summary>
    public bool CanContinue()
    {
        var (game, band, score) = (Room.gameIndex, Room.rankData!, Me.userInfo.score);
        var minBet = GameEnum.GetBetLimitMin(game);
        Log.Info("GameOverClick+gameindex==" + game);
        Log.Info("GameOverclick+minRatio==" + GameEnum.GAME_RATIO_MAP[game]);
        Log.Info("GameOverclick+limitMin==" + minBet);
        Log.Info("rankdata==" + band[0]);
        band[0] = Math.Max(band[0], minBet);

        if (!Room.GetCanEnterGame(score, band, game))
        {
            var field = Room.GetRoomType(game, band, score);
            RoomProcess.DisposeScoreInadequate(field[0], field[1], LeaveTable);
            return false;
        }

        if (IsMatch || Room.GetCanEnterGame2(score, band, game))
            return true;

        RoomProcess.DisposeScoreTooMuch(LeaveTable);
        return false;
    }

    /// <summary>
    /// A new lobby login has forgotten the room, and with it the table, and is taking the player to the lobby. The
    /// table's scene still tells the game, and the band is remembered: from the lobby the player goes on into that game
    /// as from its room list, at a new table. Without either the lobby is as far as it goes.
    /// </summary>
    private void PlayOnAfterNewLogin()
    {
        var (game, band) = (SceneMgr.TableGame(), Room.rankData);
        Log.Info("[GameOverClick.PlayOnAfterNewLogin] game = " + game);
        if (game == GameIndex.None || band is null)
        {
            Close(SceneMgr.EnterHall);
            return;
        }

        Room.gameIndex = game;
        if (CanContinue())
            Close(() => SceneMgr.EnterHallThen(() => RoomProcess.EnterGame(game, band)));
    }

    private static void ChangeTable()
    {
        Room.isChangeTable = true;
        if (Me.roomCache.tableID == -1)
        {
            Log.Info("[GameOverClick.ChangeTable]");
            RoomProcess.ChangeTable();
            Log.Info("[GameOverClick.ChangeTable2]");
        }
        else
        {
            Log.Info("[GameOverClick.SendLeaveTable]");
            LeaveTable();
            Log.Info("[GameOverClick.SendLeaveTable]3");
        }
    }

    private static void AwaitNextMatchTable()
    {
        LeaveTable();
        Me.roomCache.tableID = -1;
        DDZ.GameAction.Clear();
        DDZ.GameAction.DisposeMatchClearTable();
        SceneMgr.AwaitRoom();
    }

    /// <summary>The buttons go dead first, so that a double click sends one request, and the time stops running out.</summary>
    private void Close(VoidDelegate then)
    {
        Get<CanvasGroup>().BlocksTouches = false;
        _layer.Answered();
        CloseUI(then);
    }
}
