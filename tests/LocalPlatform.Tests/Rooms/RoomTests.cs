/*
 * Checks the rooms over real connections: joining, seating, betting, the start and end of hands,
 * payment, leaving, resuming, envelopes and match rooms. Most tests use a ScriptedGame that ends
 * when told to, while those about payment and a full store put the real games in its place. The
 * helpers build on one another: RoomOf logs in and picks a room, Join and Connect enter it, Sit
 * takes a seat, Enter also gets ready and Play waits for the hand to start. State shared with the
 * platform is changed under Server.Gate where several steps must not be interrupted.
 */
using DouDiZhu.Cards;
using DouDiZhu.Transport;
using static DouDiZhu.Transport.RoomProtocolMethod;

namespace DouDiZhu.LocalPlatform.Tests;

public sealed class RoomTests : IDisposable
{
    private const string ThreePlayer = "Game_SanRenDDZ";

    private readonly TestPlatform _test = new();
    /// <summary>
    /// Holds the games in the order in which they were made, so the last is the hand that End
    /// finishes. It stays empty in tests that replace CreateGame.
    /// </summary>
    private readonly List<ScriptedGame> _games = [];
    /// <summary>
    /// Keeps the connections open until the test ends. The lobby connections belong here too,
    /// because a player must stay logged in to be admitted to a room.
    /// </summary>
    private readonly List<Wire> _wires = [];

    public RoomTests() => Server.Rooms.CreateGame = table =>
    {
        _games.Add(new ScriptedGame(table));
        return _games[^1];
    };

    private PlatformServer Server => _test.Server;

    /// <summary>
    /// The clients close first, while the platform they are connected to still runs.
    /// </summary>
    public void Dispose()
    {
        _wires.ForEach(wire => wire.Dispose());
        _test.Dispose();
    }

    [Fact]
    public void A_lone_player_sets_the_bet_and_computer_players_fill_the_table()
    {
        var id = _test.NewGuest();
        var room = Connect(id, ThreePlayer);

        Assert.Equal(Enumerable.Range(0, 32), room.Next(TABLELIST).ReadList<Table>().Select(table => table.TableID));
        Assert.Equal(20_000, Assert.Single(room.Next(PLAYERLIST).ReadList<GamePlayer>()).Score);
        Assert.Equal(0, room.Next(JOINROOMRESULT).ReadInt32());
        // The first at a table finds it Empty and has to set the bet, which also makes him ready:
        // both notices follow the one request.
        var (tableId, state) = Sit(room);
        Assert.Equal(TableState.Empty, state);
        room.Send(SETBETREQ, tableId, 20);
        Assert.Equal([SETBETNTF, GAMEREADYNTF], room.Drain(ROOMHEARTBEAT3));

        // Two computer players come, each with three messages: an update, a seat taken and a
        // ready. The last of them starts the hand.
        _test.Advance(5);

        Assert.Equal(
            [UPDATEPLAYER, JOINTABLENTF, GAMEREADYNTF, UPDATEPLAYER, JOINTABLENTF, GAMEREADYNTF, GAMESTART],
            room.Drain(ROOMHEARTBEAT3));
        var table = Assert.Single(_games).Table;
        Assert.Equal(20, table.Bet);
        // The person got seat 0, and the computer players have seats 1 and 2.
        Assert.Equal([false, true, true], Enumerable.Range(0, 3).Select(table.IsComputer));
    }

    [Theory]
    [InlineData(ThreePlayer, 250)]
    [InlineData("Game_ShanghaiDDZ", 0)]
    public void A_real_hand_is_paid_into_the_store(string tableName, int fee)
    {
        Server.Rooms.CreateGame = TableGames.Create;
        var id = _test.NewGuest();
        var room = Play(id, tableName);

        // The player sends nothing more, so the clock has to carry the hand to its end.
        _test.Advance(600);

        room.Await(GAMEOVER);
        var outcome = ((LandlordHand)Server.Rooms.GameOf(id)!).Outcomes![0];
        Assert.NotEqual(0, outcome.ScoreChange);
        // The store must hold the 20,000 of a new guest, less the fee and with the result of the
        // hand added. For the three-player game that is 19,750 plus the change.
        Assert.Equal(20_000 - fee + outcome.ScoreChange, Server.Accounts[id].Score);
    }

    /// <summary>
    /// The fee of one seat for each kind of table. It decides below whether a void hand has
    /// anything to give back.
    /// </summary>
    public static TheoryData<string, int> PaidGames => new()
    {
        { ThreePlayer, 250 },
        { "Game_ShanghaiDDZ", 0 },
        { "shddz_GameHourLow", 0 },
    };

    [Theory]
    [MemberData(nameof(PaidGames))]
    public void A_hand_that_the_full_store_cannot_pay_out_ends_void_for_every_seat_and_its_fees_come_back(
        string tableName, int fee)
    {
        Server.Rooms.CreateGame = TableGames.Create;
        var id = _test.NewGuest();
        // The hand starts while the store still has room, so the fee has been taken when the disk
        // fills up.
        var room = Play(id, tableName);
        Dictionary<long, int> charged;
        FullStore full;
        // Under the gate no payment can come between noting the scores and filling the store, so
        // these are the scores after the fee.
        lock (Server.Gate)
        {
            charged = Server.Accounts.OfKind(AccountKind.Computer).Append(Server.Accounts[id])
                .Where(account => Server.Rooms.PlayerOf(account.Id)?.TableID == 0)
                .ToDictionary(account => account.Id, account => account.Score);
            full = new FullStore(Server.Db);
        }

        _test.Advance(600);

        // Every seat is told of a draw in which nothing moved, and the table ends the hand.
        var (isSpring, _, results) = AwaitVoidHand(room, tableName);
        Assert.False(isSpring);
        Assert.Equal(charged.Count, results.Count);

        // Leaving now is no escape, and neither the record nor the match has a half of the hand.
        room.Send(LEAVETABLEREQ, 0, 0);
        Assert.Equal(id, room.Await(LEAVETABLENTF).ReadInt64());
        foreach (var (account, score) in charged)
        {
            Assert.Equal(score, Server.Accounts[account].Score);
            Assert.Empty(Server.Hands.Since(account, DateTimeOffset.UnixEpoch));
        }
        Assert.Equal(0, Server.Rooms.Referee.HandsPlayed(id, tier: 0));
        Assert.Empty(Server.Db.Query<long>($"SELECT start FROM unpaid_periods"));

        // The fees come back with the first write that finds room, and the players hear of it.
        _test.Advance(5);
        Assert.Equal(charged.Values, charged.Keys.Select(account => Server.Accounts[account].Score));
        // Disposing makes room again, and the next advance of the clock gives a write the chance
        // to succeed.
        lock (Server.Gate)
            full.Dispose();
        _test.Advance(5);
        Assert.Equal(
            charged.Values.Select(score => score + fee),
            charged.Keys.Select(account => Server.Accounts[account].Score));
        // Three seats at 250 make 750. The four-seat games here have no fee, so they expect
        // neither this line nor the promise before it.
        string[] gaveBack = fee == 0 ? [] : [$"Gave back {3 * fee} score in table fees of a void hand to 3 accounts."];
        Assert.Equal(
            [
                "The payout of a hand: not done, the disk is full where the store is kept (in memory). "
                    + "Free some room on it.",
                fee == 0
                    ? "The hand is void."
                    : "The hand is void: its table fees go back as soon as the store has room, or at the next start.",
                .. gaveBack,
            ],
            _test.Lines);
    }

    /// <summary>
    /// The disk is full before the hand starts. A game with a table fee can't take it and deals no card; one without
    /// plays the hand and can't pay it out. Either way it ends void, and the table goes on once there is room.
    /// </summary>
    [Theory]
    [MemberData(nameof(PaidGames))]
    public void A_hand_that_the_full_store_cannot_open_ends_void_and_the_next_starts_once_there_is_room(
        string tableName, int fee)
    {
        Server.Rooms.CreateGame = TableGames.Create;
        var id = _test.NewGuest();
        // Enter stops before the hand starts, so the disk is full when the fee would be taken.
        var room = Enter(id, tableName);
        Dictionary<long, int> scores;
        FullStore full;
        // The computer players have not sat down yet, so the scores of them all are noted, not
        // just those at the table.
        lock (Server.Gate)
        {
            scores = Server.Accounts.OfKind(AccountKind.Computer).Append(Server.Accounts[id])
                .ToDictionary(account => account.Id, account => account.Score);
            full = new FullStore(Server.Db);
        }

        _test.Advance(600);

        // Every seat is told of a draw in which nothing moved, and the table ends the hand.
        room.Await(GAMESTART);
        var (_, dealt, results) = AwaitVoidHand(room, tableName);
        // With a fee no hand has a card, because the hand ends before the deal. Without one the
        // largest dealt hand has the 25 cards of the four-seat game.
        Assert.Equal(fee > 0 ? 0 : 25, dealt.Max(hand => hand.Count));
        Assert.Equal(dealt.Length, results.Count);

        // Nobody paid or won anything, the record has no such hand, and no envelope comes of it.
        Assert.DoesNotContain(REWARDPLAYER, room.Drain(ROOMHEARTBEAT3));
        foreach (var (account, score) in scores)
        {
            Assert.Equal(score, Server.Accounts[account].Score);
            Assert.Empty(Server.Hands.Since(account, DateTimeOffset.UnixEpoch));
        }

        Assert.Equal(
            fee > 0
                ? [
                    "The table fee of a hand: not done, the disk is full where the store is kept (in memory). "
                        + "Free some room on it.",
                    "The hand is void: it is not dealt.",
                ]
                : [
                    "The payout of a hand: not done, the disk is full where the store is kept (in memory). "
                        + "Free some room on it.",
                    "The hand is void.",
                ],
            _test.Lines);

        // The table waits for the player as after any hand, and with room the next hand is charged and dealt.
        lock (Server.Gate)
            full.Dispose();
        room.Send(GAMEREADYREQ, 0, 0);
        room.Next(GAMEREADYNTF);
        _test.Advance(5);
        room.Await(GAMESTART);
        // The two games have message numbers of their own, so the deal has to be awaited under the
        // right one: 17 cards for three seats, 25 for four.
        if (tableName == ThreePlayer)
            Assert.Equal(17, room.Await(SanRenDDZProtocolMethod.DEALCARDLIST).ReadCards().Count);
        else
            Assert.Equal(25, room.Await(SHDDZProtocolMethod.DEALCARDLIST).ReadCards().Count);
        // One fee is gone: that of the hand just dealt, none for the void one.
        Assert.Equal(scores[id] - fee, Server.Accounts[id].Score);
    }

    /// <summary>No computer player can pay for a bad hand, so the house stakes one: a write that a full store refuses.</summary>
    [Fact]
    public void A_computer_player_whom_the_full_store_cannot_stake_sits_down_once_there_is_room()
    {
        Server.Rooms.CreateGame = TableGames.Create;
        var id = _test.NewGuest();
        lock (Server.Gate)
        {
            // With a balance of 0 a computer player needs money from the house before it can sit
            // down, and that is a write.
            foreach (var computer in Server.Accounts.OfKind(AccountKind.Computer))
                Server.Accounts.SetBalance(computer.Id, Currency.Score, 0);
        }
        // The person is seated before the store fills up, so the stake for the computer players is
        // what remains to fail.
        var room = Enter(id);
        FullStore full;
        lock (Server.Gate)
            full = new FullStore(Server.Db);

        _test.Advance(60);
        Assert.DoesNotContain(JOINTABLENTF, room.Drain(ROOMHEARTBEAT3));
        lock (Server.Gate)
            full.Dispose();
        _test.Advance(20);

        room.Await(GAMESTART);
        // The person is the one added to the computer players at table 0; together they fill its
        // three seats.
        Assert.Equal(3, Server.Accounts.OfKind(AccountKind.Computer)
            .Count(account => Server.Rooms.PlayerOf(account.Id)?.TableID == 0) + 1);
    }

    [Fact]
    public void Two_people_share_a_table_and_its_chat_and_neither_can_speak_for_the_other()
    {
        var (host, guest) = (_test.NewGuest(), _test.NewGuest());
        // The host finds the table Empty and sets the bet. The guest is led to the same table and
        // just gets ready.
        var (first, second) = (Enter(host), Enter(guest));
        _test.Advance(5);

        // A message that the room does not know goes to the game, with the seat of the connection
        // it came from.
        second.Send((RoomProtocolMethod)77);
        // The guest signs the text with the host's name. Both receive it under the guest's own
        // name, so the room puts in the name itself.
        second.Send(TABLECHAT, 0, -1, $"{Server.Accounts[host].NickName} 对 所有人说", "[07]", false);

        foreach (var chat in new[] { first.Await(TABLECHAT), second.Await(TABLECHAT) })
        {
            // Skips the 12 bytes before the two texts.
            chat.ReadBytes(12);
            Assert.Equal(($"{Server.Accounts[guest].NickName} 对 所有人说", "[07]"), (chat.ReadString(), chat.ReadString()));
        }

        Assert.Equal(["1 sent 77"], Assert.Single(_games).Calls);
    }

    [Fact]
    public void A_hand_pays_out_silently_and_the_next_waits_for_the_player()
    {
        var id = _test.NewGuest();
        var room = Play(id);

        End(loser: 1);
        // Long as the wait is, no message follows GAMEOVER: neither the new score nor another hand
        // is announced until the player is ready.
        _test.Advance(120);

        Assert.Equal([GAMEOVER], room.Drain(ROOMHEARTBEAT3));
        // Seat 1 loses twice the bet of 10, and the other two win 10 each.
        Assert.Equal((20_010, 1), (Server.Accounts[id].Score, Server.Rooms.PlayerOf(id)!.TotalWin));
        Assert.Empty(_games[0].Calls);
        room.Send(GAMEREADYREQ, 0, 0);
        room.Next(GAMEREADYNTF);
        _test.Advance(5);
        // The player's own notice was read above, so these two are the computer players'.
        Assert.Equal([GAMEREADYNTF, GAMEREADYNTF, GAMESTART], room.Drain(ROOMHEARTBEAT3));
    }

    [Fact]
    public void Leaving_a_hand_is_an_escape_and_a_change_leads_to_another_table()
    {
        var id = _test.NewGuest();
        var room = Play(id);

        room.Send(LEAVETABLEREQ, 0, 0);

        room.Next(GAMEOVER);
        Assert.Equal(id, room.Next(LEAVETABLENTF).ReadInt64());
        // The two computer players leave the room once no person is at the table.
        Assert.Equal(2, room.Drain(ROOMHEARTBEAT3).Count(message => message == LEAVEROOM));
        Assert.Equal((19_980, 1), (Server.Accounts[id].Score, Server.Hands.Totals(id, GameKind.ThreePlayer).Escapes));
        // The seat offered next is at table 1, not at the one just left.
        Assert.Equal((1, TableState.Empty), Sit(room));
    }

    [Fact]
    public void An_escapers_seat_stays_filled_while_the_others_see_the_result()
    {
        var (stayer, leaver) = (Enter(_test.NewGuest()), Enter(_test.NewGuest()));
        _test.Advance(5);
        stayer.Await(GAMESTART);

        leaver.Send(LEAVETABLEREQ, 0, 1);
        // Reads until the heartbeat is answered, so the leaving has been dealt with before the
        // other player's messages are checked.
        leaver.Drain(ROOMHEARTBEAT3);

        Assert.Equal([GAMEOVER], stayer.Drain(ROOMHEARTBEAT3));
        _test.Advance(2);
        // The seat is given up after a delay, in which the stayer sees the result with the table
        // still full.
        Assert.Equal([LEAVETABLENTF], stayer.Drain(ROOMHEARTBEAT3));
    }

    [Fact]
    public void A_lost_player_resumes_a_running_hand_but_loses_the_seat_when_it_ends()
    {
        var id = _test.NewGuest();
        // Puts the person in seat 2, so a resume that fell back on seat 0 would be noticed.
        Server.Rooms.FirstSeat = 2;
        // Closing the room's connection in the middle of a hand makes the player lost but leaves
        // the seat taken.
        Play(id).Dispose();

        _wires.Add(_test.LogIn(Server.Credentials.IssueToken(id), out var login));
        Assert.Equal(LoginResult.Resume, login.LoginResult);
        var room = Join(id, login.DisconnectRoomInfo);
        room.Next(TABLELIST);
        var own = room.Next(PLAYERLIST).ReadList<GamePlayer>().Single(player => player.UserID == id);
        Assert.Equal((0, 2, GamePlayerState.Playing), (own.TableID, own.SeatID, own.GameState));
        // A return to a running hand is answered with 6, where a first entry gets 0.
        Assert.Equal(6, room.Next(JOINROOMRESULT).ReadInt32());
        Assert.Empty(room.Drain(ROOMHEARTBEAT3));
        Assert.Equal(["2 resumed"], _games[0].Calls);

        // Loses the player again by ending the login, this time before the hand is over. The hand
        // then costs 20 and the seat, so the next login succeeds with no room to resume.
        Server.Lobby.Displace(id);
        End(loser: 2);

        _wires.Add(_test.LogIn(Server.Credentials.IssueToken(id), out login));
        Assert.Equal((LoginResult.Success, 19_980), (login.LoginResult, login.UserInfo.Score));
        Assert.Null(Server.Rooms.PlayerOf(id));
    }

    [Fact]
    public void A_room_refuses_strangers_the_poor_and_seats_or_bets_that_it_does_not_have()
    {
        var (id, stranger) = (_test.NewGuest(), _test.NewGuest());
        // This logs in id but not the stranger, who has an account and no place in the lobby.
        var info = RoomOf(id, ThreePlayer);
        Assert.Equal(1, Join(stranger, info).Next(JOINROOMRESULT).ReadInt32());

        // Join claims a score of 9,999,999, yet 999 in the store is what counts. One more point,
        // pushed to the room at once, is enough to be seated.
        Server.Accounts.SetBalance(id, Currency.Score, 999);
        var room = Join(id, info);
        room.Await(JOINROOMRESULT);
        room.Send(JOINTABLEREQ, 0, 0, "");
        room.Next(ROOMCOMMONERROR);

        Server.Accounts.Credit(id, Currency.Score, 1);
        Assert.Equal(1000, room.Next(UPDATEPLAYER).ReadRecord<GamePlayer>().Score);
        // Tables run from 0 to 31 and seats from 0 to 2, so these are the first numbers outside at
        // both ends.
        foreach (var (table, seat) in new[] { (-1, 0), (32, 0), (0, 3), (0, -1) })
        {
            room.Send(JOINTABLEREQ, table, seat, "");
            Assert.Equal(1, room.Next(JOINTABLERESULT).ReadInt32());
        }

        // The refused bet of 25 is answered with the table's bet of 10; a bet of 20 is accepted in
        // the first test.
        room.Send(SETBETREQ, Sit(room).TableId, 25);
        var notice = room.Next(SETBETNTF);
        notice.ReadBytes(12);
        Assert.Equal(10, notice.ReadInt32());
    }

    [Fact]
    public void An_envelope_follows_a_hand_and_pays_what_it_shows_once()
    {
        var id = _test.NewGuest();
        // An envelope after one hand, so that the test has to play just one.
        Server.Rooms.Envelopes.HandsBetween = 1;
        var room = Play(id);
        End(loser: 0);
        _test.Advance(4);
        room.Await(REWARDPLAYER);
        var won = new int[3];

        for (var envelope = 0; envelope < 20; envelope++)
        {
            // The second request comes before the next offer and must win nothing.
            room.Send(REWARDOPEN);
            room.Send(REWARDOPEN);
            var prize = room.Await(REWARDTYPE);
            // The kind of prize comes first and is the index, the amount follows. C# evaluates the
            // index before the right side, so the two reads keep that order.
            won[prize.ReadInt32()] += prize.ReadInt32();
            // Reads kind and amount together: eight bytes of zero mean an empty answer.
            Assert.Equal(0, room.Await(REWARDTYPE).ReadInt64());
            Server.Rooms.Envelopes.Offer(id);
        }

        Assert.True(won[1] > 0 && won[2] > 0);
        // Kind 1 goes to VScore and kind 2 to Score. The score starts from 19,980, since seat 0
        // lost 20 in the hand.
        Assert.Equal((won[1], 19_980 + won[2]), (Server.Accounts[id].VScore, Server.Accounts[id].Score));
    }

    [Fact]
    public void A_match_room_reports_progress_and_seats_only_those_whom_the_referee_admits()
    {
        var referee = new Referee { Open = true };
        // The referee is replaced before the player enters, because admission to the match room
        // goes through it.
        Server.Rooms.Referee = referee;
        var room = Play(_test.NewGuest(), "shddz_GameHourLow");

        End(loser: 3);
        Assert.Equal("你已完成12局\n继续游戏可提升排名获得更多奖励", room.Await(POPUPMESSAGE).ReadString());
        // The referee now turns the player away, so the request for a table brings a notice and no
        // offer of a seat.
        referee.Open = false;
        room.Send(LEAVETABLEREQ, 0, 0);
        room.Send(AUTOJOINTABLEREQNEW, 100, 1999);

        Assert.Contains("将不会参与自动分配", room.Await(POPUPMESSAGE).ReadString(), StringComparison.Ordinal);
        Assert.Empty(room.Drain(ROOMHEARTBEAT3));
    }

    /// <summary>
    /// Takes the seat that the room offers and returns the table with the state it had. Empty means
    /// that this player has to set the bet, otherwise someone else has. Await passes over older
    /// messages before the offer, while the replies after it must come in this order.
    /// </summary>
    private static (int TableId, TableState State) Sit(Wire room)
    {
        room.Send(AUTOJOINTABLEREQNEW, 10, 1999);
        var offer = room.Await(AUTOJOINTABLEACK);
        // The tuple is filled from left to right, which is the order of the three numbers on the
        // wire; the first is not needed.
        var (_, table, seat) = (offer.ReadInt32(), offer.ReadInt32(), offer.ReadInt32());
        room.Send(JOINTABLEREQ, table, seat, "");
        Assert.Equal(0, room.Next(JOINTABLERESULT).ReadInt32());
        room.Next(JOINTABLENTF);
        return (table, room.Next(TABLEBETEVENT).ReadEnum<TableState>());
    }

    private RoomInfo RoomOf(long id, string tableName)
    {
        _wires.Add(_test.LogIn(id));
        _wires[^1].Send(PortalProtocolMethod.REQUESTROOMLIST);
        var rooms = _wires[^1].Next(PortalProtocolMethod.ROOMLIST).ReadList<RoomInfo>();
        return rooms.First(room => room.TableName == tableName);
    }

    private Wire Join(long id, RoomInfo info)
    {
        var room = new Wire(info.Port);
        _wires.Add(room);
        // The greeting brings a text that must go back with the request to join, so it is read
        // before the message is sent.
        room.Send(JOINROOM, new User { UserID = id, Score = 9_999_999 }, room.Next(ROOMCONNECTED).ReadString());
        return room;
    }

    private Wire Connect(long id, string tableName) => Join(id, RoomOf(id, tableName));

    /// <summary>Sits down and gets ready, as the client does.</summary>
    /// <summary>
    /// Awaits the game's game-over, in which every seat must draw with nothing paid, and then the room's; gives what the
    /// game's message held.
    /// </summary>
    private static (bool IsSpring, List<Card>[] Dealt, List<GameStatistic> Results) AwaitVoidHand(Wire room, string tableName)
    {
        (bool, List<Card>[], List<GameStatistic>) told;
        // The three-player message has the results after its record, the four-seat one has them
        // inside. The latter is given as no spring.
        if (tableName == ThreePlayer)
        {
            var gameOver = room.Await(SanRenDDZProtocolMethod.GAMEOVER);
            var steps = gameOver.ReadRecord<GameSteps>();
            told = (steps.IsSpring, steps.PlayerInitialCardlist, gameOver.ReadList<GameStatistic>());
        }
        else
        {
            var gameOver = room.Await(SHDDZProtocolMethod.GAMEOVER).ReadRecord<GameStep>();
            told = (false, gameOver.Player_InitialCardlist, [.. gameOver.Gamestatistic]);
        }

        Assert.All(told.Item3, result => Assert.Equal((GameResult.Draw, 0), (result.GameResult, result.ScoreChanged)));
        room.Await(GAMEOVER);
        return told;
    }

    private Wire Enter(long id, string tableName = ThreePlayer)
    {
        var room = Connect(id, tableName);
        var (table, state) = Sit(room);
        // The first at the table sets a bet of 10, a later player accepts the one that stands. The
        // drain then clears the notices of it all.
        room.Send(state == TableState.Empty ? SETBETREQ : GAMEREADYREQ, table, 10);
        room.Drain(ROOMHEARTBEAT3);
        return room;
    }

    private Wire Play(long id, string tableName = ThreePlayer)
    {
        var room = Enter(id, tableName);
        // Time for computer players to take the empty seats and get ready.
        _test.Advance(5);
        room.Await(GAMESTART);
        return room;
    }

    /// <summary>
    /// Needs a scripted game, so it does not work after a test has put TableGames.Create in its
    /// place. The gate keeps the platform from acting on the table meanwhile.
    /// </summary>
    private void End(int loser)
    {
        lock (Server.Gate)
            _games[^1].End(loser);
    }

    private sealed class Referee : IMatchReferee
    {
        public bool Open { get; set; }

        public int HandsToRank => 12;

        /// <summary>
        /// Admits to tier 0 alone, and to that just while Open is set, so a test can close the
        /// match between two hands.
        /// </summary>
        public bool Admits(long accountId, int tier) => Open && tier == 0;

        /// <summary>
        /// As many hands as HandsToRank asks for, so the notice after the next hand is the one for
        /// a player who has reached the ranking.
        /// </summary>
        public int HandsPlayed(long accountId, int tier) => 12;
    }
}
