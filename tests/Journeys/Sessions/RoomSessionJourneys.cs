/*
 * Follows the client through the room protocol: finding a room, joining a table, betting, getting
 * ready, heartbeats, chat, leaving and lost connections. A Wiretap records the requests from the
 * moment it is set, so its place before or after BareTable.Join decides whether the join is
 * counted. Where a journey needs an exact answer, it makes the server ignore the request and
 * pushes the answer with tap.Receive, which also runs a frame. The journeys on closed sockets and
 * on locking work without a table, directly on the shared queues.
 */
using System.Net;
using System.Net.Sockets;
using DouDiZhu.LocalPlatform;
using DouDiZhu.Transport;
using static DouDiZhu.Transport.RoomProtocolMethod;

namespace DouDiZhu.Journeys;

/// <summary>The room's protocol, seen from a <see cref="BareTable"/>.</summary>
public sealed class RoomSessionJourneys
{
    private static RoomMgr Room => RoomMgr.Instance;

    [Theory]
    [InlineData(GameIndex.SanRenDDZ, GameEnum.RoomType.Classic, 25, 59, "SanRenDDZ#经典场", 25)]
    [InlineData(GameIndex.SanRenDDZ, GameEnum.RoomType.NoShuffly, 10, 24, "SanRenDDZ#不洗牌", 10)]
    [InlineData(GameIndex.ShanghaiDDZ, GameEnum.RoomType.Classic, 100, 1999, "ShanghaiDDZ", 1000)]
    public void The_player_finds_a_room_opens_a_table_and_keeps_both_connections_alive(
        GameIndex index, GameEnum.RoomType variant, int lower, int upper, string roomType, int bet) => Journey.Run(game =>
    {
        game.LogIn();
        var tap = new Wiretap(game);
        // A seat other than 0 shows that the client passes on the seat it was given and not a
        // default.
        game.Server.Rooms.FirstSeat = 2;
        // Has to be set before the join, because the request for a room carries the variant in its
        // name, as in "SanRenDDZ#不洗牌".
        Room.roomType = variant;

        var table = BareTable.Join(game, index, [lower, upper]);
        tap.AssertLast(PortalProtocolMethod.GETROOMINFOREQ, roomType, lower, upper);
        tap.AssertLast(AUTOJOINTABLEREQNEW, lower, upper);
        tap.AssertLast(JOINTABLEREQ, Me.roomCache.tableID, 2, "");
        tap.AssertLast(SETBETREQ, Me.roomCache.tableID, bet);
        Assert.Equal((2, bet), (Me.roomCache.seatID, DeskMgr.Instance.baseScore));

        game.Wait(20);
        Assert.Contains("start", table.Events);
        Assert.False(GameProtocolCache.Instance.IsEmpty);
        // The tap was set before the join, so the beats of the join are counted along with those
        // of the twenty seconds. The two connections beat at different rates.
        Assert.Equal((6, 4), (tap.Count(ROOMHEARTBEAT3), tap.Count(PortalProtocolMethod.PORTALHEARTBEAT3)));
        Assert.Equal(0, game.Log.Count("[NetMgr.DisconnectActive]"));
    });

    [Fact]
    public void The_player_chats_changes_table_and_leaves() => Journey.Run(game =>
    {
        game.LogIn();
        var tap = new Wiretap(game);
        var table = BareTable.Join(game, GameIndex.SanRenDDZ, [10, 24]);

        ChatProcess.SendChat(2);
        ChatProcess.SendEmoji(7);
        game.Step();
        string speaker = $"{Me.userInfo.nickName} 对 所有人说";
        // AssertLast sees the emoji because it was sent last; the phrase sent before it is looked
        // up among the table's events instead.
        tap.AssertLast(TABLECHAT, Me.roomCache.tableID, -1, speaker, "[07]", false);
        Assert.Contains($"{speaker}: 快点吧，我等的花儿都谢了", table.Events);

        RoomProcess.LeaveTableOrRoom();
        game.Until(() => table.Events.Contains($"leave {game.UserId}"));
        Assert.Equal((-1, -1), (Me.roomCache.tableID, Me.roomCache.seatID));

        // Without this, a "ready" left from the first table would end the wait below at once.
        table.Events.Clear();
        (Room.isChangeTable, Room.rankData) = (true, [5, 24]);
        RoomProcess.ChangeTable();
        game.Until(() => table.Events.Contains($"ready {game.UserId}"));
        // The lower bound of 5 set above goes out as 10.
        tap.AssertLast(AUTOJOINTABLEREQNEW, 10, 24);
        Assert.False(Room.isChangeTable);

        RoomProcess.ExitRoomProcess();
        // Long enough for a reconnect panel to appear if leaving the room were taken for a lost
        // connection.
        game.Wait(10);
        Assert.Null(game.Server.Rooms.PlayerOf(game.UserId));
        Assert.Empty(Room.playerList);
        Assert.True(game.Server.Lobby.IsOnline(game.UserId));
        Assert.Null(game.Shown<ReconnectNode>());
    });

    [Fact]
    public void Each_step_of_the_handshake_has_its_answer() => Journey.Run(game =>
    {
        game.LogIn();
        BareTable.Join(game, GameIndex.SanRenDDZ, [10, 24]);
        var tap = new Wiretap(game);
        // The server stays silent on these four requests, so the client hears just the answers
        // pushed below and its reaction to each can be told apart.
        Array.ForEach<Enum>([AUTOJOINTABLEREQNEW, JOINTABLEREQ, GAMEREADYREQ, SETBETREQ], game.Server.Faults.Ignore);

        tap.Receive(AUTOJOINTABLEACK, 1, 3, 1);
        tap.AssertLast(JOINTABLEREQ, 3, 1, "");
        tap.Receive(JOINROOMRESULT, 4);
        tap.Receive(JOINTABLERESULT, JoinTableResult.JoinTableResultPassWord, 3, 1);
        // Neither the JOINROOMRESULT of 4 nor the password result makes the client look for
        // another table. A seat taken by someone does, with the band it joined with.
        Assert.Equal(0, tap.Count(AUTOJOINTABLEREQNEW));
        tap.Receive(JOINTABLERESULT, JoinTableResult.JoinTableResultSomeone, 3, 1);
        tap.AssertLast(AUTOJOINTABLEREQNEW, 10, 24);

        Room.SetBet(3, 17);
        tap.Receive(JOINTABLERESULT, JoinTableResult.JoinTableResultOK, 3, 1);
        tap.Receive(SETBETNTF, 999L, 3, 21);
        // Joining copies the bet of table 3 to the desk, hence 17. The later notice changes the
        // table's bet to 21 and leaves the desk's base score alone.
        Assert.Equal((17, 21), (DeskMgr.Instance.baseScore, Room.tables![3].Bet));
        foreach (var state in new[] { TableState.Setting, TableState.Ready, TableState.Waiting, TableState.Playing })
            tap.Receive(TABLEBETEVENT, state);
        // The four states together bring two ready requests, so not every state leads to one.
        Assert.Equal(2, tap.Count(GAMEREADYREQ));
        tap.AssertLast(GAMEREADYREQ, 3, 1);

        game.Log.Expect("table 5000 is not listed");
        tap.Receive(JOINTABLERESULT, JoinTableResult.JoinTableResultOK, 5000, 0);
        tap.Receive(TABLEBETEVENT, TableState.Empty);
        // The tap has seen no bet at all: a table that is not listed is logged once, and its empty
        // state then brings no request.
        Assert.Equal((1, 0), (game.Log.Count("is not listed"), tap.Count(SETBETREQ)));
    });

    [Fact]
    public void Notices_about_players_keep_the_rooms_state() => Journey.Run(game =>
    {
        game.LogIn();
        var table = BareTable.Join(game, GameIndex.SanRenDDZ, [10, 24]);
        var tap = new Wiretap(game);
        var (me, own) = (game.UserId, Me.roomCache.tableID);
        table.Events.Clear();

        tap.Receive(UPDATEPLAYER, new GamePlayer { UserID = 900, Score = 1, TableID = own + 1, SeatID = 1 });
        tap.Receive(PLAYERLIST, new List<GamePlayer> { new() { UserID = 900, Score = 2 } });
        // The list does not overwrite a player who is already known: the score stays 1 and does
        // not become 2.
        Assert.Equal(1, Room.playerList[900].Score);
        Assert.Null(DeskMgr.Instance.GetPlayerByUserID(900));

        tap.Receive(GAMEREADYNTF, 900L, own, 1);
        tap.Receive(GAMEREADYNTF, 901L, own, 1);
        tap.Receive(UPDATEPLAYER, new GamePlayer
        {
            UserID = me,
            Score = 7,
            VScore = 8,
            Head = 104,
            NickName = "新",
            TableID = own,
            SeatID = 0,
        });
        Assert.Equal((7, 8, 104, "新"), (Me.userInfo.score, Me.userInfo.vScore, Me.userInfo.head, Me.userInfo.nickName));
        Assert.Equal(7, DeskMgr.Instance.playerList[0]!.Score);

        tap.Receive(LEAVEROOM, me);
        tap.Receive(GAMEREADYNTF, me, own, 0);
        Assert.Equal(GameIndex.None, Room.gameIndex);
        // The exact list also shows what raised no event: the player list, and the ready notices
        // for 900, who sits at another table, and for 901, who is unknown. The own ready notice is
        // still passed on after LEAVEROOM has reset the game index.
        Assert.Equal(["update 900", $"update {me}", $"ready {me}"], table.Events);

        tap.Receive(REWARDPLAYER);
        Assert.Null(game.Shown<HongBaoLayer>());
    });

    [Fact]
    public void A_silent_room_is_given_up_after_five_seconds() => Journey.Run(game =>
    {
        game.LogIn();
        game.Server.Faults.Ignore(ROOMHEARTBEAT3);
        var tap = new Wiretap(game);
        BareTable.Join(game, GameIndex.SanRenDDZ, [10, 24]);
        game.Wait(2);
        tap.Receive(ROOMHEARTBEAT, 0);

        game.See<ReconnectNode>();
        // The tap was set just before the join, so the range includes the join. The ROOMHEARTBEAT
        // slipped in after two seconds does not extend the wait, or the panel would come after
        // seven seconds.
        Assert.InRange(tap.Seconds, 5, 5.5);
        Assert.Equal(2, tap.Count(ROOMHEARTBEAT3));
        Assert.False(PortalSocket.Instance.IsConnect);
    });

    [Fact]
    public void Nothing_of_a_closed_room_reaches_the_next() => Journey.Run(game =>
    {
        game.Launch();
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // Thousands of frames, so that the client is probably still receiving when the connection
        // is closed below.
        byte[] flood = [.. Enumerable.Repeat(Frame.Build(GAMESTART, 1), 4000).SelectMany(frame => frame)];

        for (int round = 0; round < 30; round++)
        {
            RoomSocket.Instance.Connect(new RoomInfo { Port = ((IPEndPoint)listener.LocalEndpoint).Port });
            using var server = listener.AcceptSocket();
            server.Send(flood);
            // Waits for the first parsed frame, so that Disconnect has something to discard. There
            // is no time limit: if nothing arrives, the journey hangs here.
            System.Threading.SpinWait.SpinUntil(() => !RoomProtocolParse.Instance.IsEmpty);

            RoomSocket.Instance.Disconnect();
            // Checked straight after Disconnect, with no frame in between. A receiver that still
            // pushed after the queue was emptied would leave a message for the next room; thirty
            // rounds give it many chances.
            Assert.True(RoomProtocolParse.Instance.IsEmpty);
        }
    });

    [Fact]
    public void An_unusable_room_address_is_only_logged() => Journey.Run(game =>
    {
        game.LogIn();
        game.Log.Expect("[RoomSocket.Connect]");

        // Too long for a host name, so that no resolver is asked.
        new Wiretap(game).Receive(PortalProtocolMethod.GETROOMINFOACK, 1, new RoomInfo { IPAddress = new string('x', 300) });
        game.Wait(1);
        Assert.Equal(1, game.Log.Count("[RoomSocket.Connect]"));
        Assert.Null(game.Shown<ReconnectNode>());
    });

    [Fact]
    public void A_match_enters_the_listed_room_of_its_tier_or_none() => Journey.Run(game =>
    {
        game.LogIn();
        // The match picks its room from this list, so the list has to arrive before the entry.
        game.Until(() => Room.roomInfoList.Count > 0);
        (Room.gameIndex, Room.rankData) = (GameIndex.SiRenDDZMatch, [2000, 19999]);
        RoomProcess.EnterRoomProcess();
        Assert.Equal(("shddz_GameHourMid", 2), (Me.roomInfo?.TableName, Traffic.Open.Count));

        // Leaves the lobby's connection alone, so that the single open connection at the end means
        // that no room was entered.
        NetMgr.Close(NetType.Room);
        Room.roomInfoList.RemoveAll(room => room.TableName == "shddz_GameHourHigh");
        Room.rankData = [20000, 99999];
        RoomProcess.EnterRoomProcess();
        Assert.Null(Me.roomInfo);
        Assert.Single(Traffic.Open);
    });

    [Fact]
    public void A_locked_game_gets_its_messages_again_after_ten_seconds() => Journey.Run(game =>
    {
        game.LogIn();
        var process = new CountingProcess();
        GameProtocolCache.Instance.Push([1]);
        GameProtocolCache.Instance.Push([2]);

        process.Lock();
        game.Wait(6);
        // A second lock does not restart the ten seconds: they run from the first, so nothing is
        // handed out at 9.9 seconds, but a message is at 10.1.
        process.Lock();
        game.Wait(3.9f);
        process.DisposeProtocol();
        Assert.Equal(0, process.Received);

        game.Wait(0.2f);
        process.DisposeProtocol();
        // One call hands out one message, although two are waiting.
        Assert.Equal(1, process.Received);
        Assert.Equal(1, game.Log.Count("_lockDif >= LOCK_TIME_OUT_INTERVAL"));
    });

    private sealed class CountingProcess : GameProtocolParseBase<object>, IProtocolClient
    {
        /// <summary>
        /// Makes the object its own client, so that the messages the base class releases end in
        /// OnReceive and are counted.
        /// </summary>
        public CountingProcess() => _client = this;

        public int Received { get; private set; }

        public void OnReceive(byte[] data) => Received++;
    }
}
