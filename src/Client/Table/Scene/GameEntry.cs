/*
 * Starts and ends play in the table scene. OnStart attaches the room parser to the socket, then
 * StartGame or StartDebugGame has MakeParts choose the protocol, sender, manager and rules by game
 * index. OnUpdate drives the room messages, the game messages and the match clock. OnDestroyed
 * takes the game process down, leaves the room and stops the keep-alive and the tweens.
 */
namespace DouDiZhu.Client;

/// <summary>Makes the parts of the game being played, enters its room, and pumps the room's messages to them.</summary>
public sealed class GameEntry : Component
{
    public const bool DEBUG_SCENE = false;

    private const int RoomMessagesPerFrame = 5;

    /// <summary>Null once the scene has ended.</summary>
    public IGameBase? gameProcess;
    public ISendRequestBase gameSend = null!;
    public DDZGameMgr gameMgr = null!;
    /// <summary>
    /// MakeParts leaves this null for a game without rules of its own; StartGame then logs an error
    /// and falls back to the three-player rules.
    /// </summary>
    public IDDZLogic? gameLogic;
    public int _roomIndex = -1;

    /// <summary>
    /// Created only for a match, so the clock's step in OnUpdate does nothing at other tables.
    /// </summary>
    private MatchClock? _matchClock;

    public static GameEntry Instance { get; private set; } = null!;

    /// <summary>
    /// Both answers leave the table, so the question is really a notice. Outside a match nothing
    /// happens.
    /// </summary>
    public void MatchGameOver()
    {
        if (TableParts.IsMatch)
            CommonMsg.Ask("比赛时间结束,将不再分配！", RoomProcess.LeaveTableOrRoom, RoomProcess.LeaveTableOrRoom);
    }

    protected override void OnCreated()
    {
        Instance = this;
        CardsPool.Init();
    }

    protected override void OnStart()
    {
        RoomProtocolParse.Instance.Init(RoomSocket.Instance.roomReceive);
        if (Config.DEBUG_GAME)
            StartDebugGame((GameIndex)Me.debugGameIndex);
        else
            StartGame(RoomMgr.Instance);
    }

    protected override void OnUpdate()
    {
        // A fixed number of calls per frame spreads a burst of messages over several frames; 12
        // waiting messages would take three.
        for (var i = 0; i < RoomMessagesPerFrame; i++)
            RoomProtocolParse.Instance.DisposeProtocol();
        gameProcess?.DisposeProtocol();
        _matchClock?.Advance(Clock.DeltaTime);
    }

    protected override void OnDestroyed()
    {
        gameProcess?.Destroy();
        // Cleared so that a later OnUpdate skips the destroyed process.
        gameProcess = null;
        RoomProcess.ExitRoomProcess();
        RoomKeepAlive.CloseAlive();
        Tween.StopAll();
    }

    private void StartGame(RoomMgr room)
    {
        // The parts and the seat count must be in place before the room is entered, since the
        // room's events use them.
        MakeParts(room.gameIndex);
        if (gameLogic is null)
        {
            Log.Error("[GameEntry.Start] not find sui game, index = {0}", (int)room.gameIndex);
            gameLogic = new SanRenDDZLogic();
        }

        Log.Debug("进入房间流程1");
        Log.Debug("进入房间流程2");
        RoomProcess.EnterRoomProcess();
        if (TableParts.IsThreePlayer)
            GameEntity.Instance.gameName.Text = room.roomType == GameEnum.RoomType.Classic ? "Normal" : "NoWash";
        UIMgr.PlayDDZMusic();
        if (TableParts.IsMatch)
            _matchClock = new MatchClock(OnMatchTimeUp);
    }

    private void StartDebugGame(GameIndex game)
    {
        DebugStart.Start();
        MakeParts(game);
        gameMgr.gameName = GameEnum.GetGameNameByIndex(game);
    }

    /// <summary>A game without parts of its own gets the three-player ones, but no rule engine.</summary>
    private void MakeParts(GameIndex game)
    {
        if (game is GameIndex.ShanghaiDDZ or GameIndex.SiRenDDZMatch)
        {
            gameProcess = new SHDDZProtocolProcess();
            gameSend = new SHDDZSend();
            gameMgr = new SHDDZMgr();
            gameLogic = new SHDDZLogic();
        }
        else
        {
            gameProcess = new SanRenDDZProtocolProcess();
            gameSend = new SanRenDDZSend();
            gameMgr = new SanRenDDZMgr();
            gameLogic = game == GameIndex.SanRenDDZ ? new SanRenDDZLogic() : null;
        }

        // Depends on the game, not on the parts chosen, so a game that borrows the three-player
        // parts still gets the default seat count.
        DeskMgr.Instance.seatCount = game == GameIndex.SanRenDDZ ? DDZGame.Seats : DeskMgr.DEFAULT_SEAT_COUNT;
    }

    /// <summary>
    /// A hand in progress is not interrupted. MatchClock has already set HasEnded by now, so MoveOn
    /// sends the player to the lobby when they leave the table.
    /// </summary>
    private void OnMatchTimeUp()
    {
        if (!gameMgr.isGameStart)
            MatchGameOver();
    }
}
