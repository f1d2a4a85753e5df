/*
 * Plays out what happens in a loaded table scene when the player leaves, loses a connection, is
 * banned, or gets notices, envelopes and emojis. StartHand brings the player into a hand that runs
 * on the server, which the journeys on resuming need. SitAlone seats the player without a hand and
 * returns the Wiretap through which the messages are slipped in. Both leave the table and seat in
 * Me.roomCache, which the journeys read before anything clears it.
 */
using DouDiZhu.LocalPlatform;
using DouDiZhu.Transport;
using static DouDiZhu.Transport.RoomProtocolMethod;

namespace DouDiZhu.Journeys;

/// <summary>What the sessions do to a loaded table scene.</summary>
public sealed class TableSessionJourneys
{
    [Fact]
    public void Leaving_the_seat_changes_table_when_asked_to_and_otherwise_ends_in_the_lobby() => Journey.Run(game =>
    {
        game.LogIn();
        var tap = new Wiretap(game);
        game.EnterTable(GameIndex.SanRenDDZ);

        RoomMgr.Instance.isChangeTable = true;
        RoomProcess.LeaveTableOrRoom();
        // The first bet was sent on entering, so the second shows that another table was joined.
        game.Until(() => tap.Count(SETBETREQ) == 2);
        game.Step(2);
        Assert.True(SceneMgr.IsTableScene());

        // The flag was used up by the first change, so the same call now leads to the lobby.
        RoomProcess.LeaveTableOrRoom();
        game.UntilScene(SceneType.HallScene);
        game.Settle();
        Assert.Null(game.Server.Rooms.PlayerOf(game.UserId));
    });

    [Fact]
    public void A_dropped_hand_is_resumed_in_the_scene_that_is_still_loaded() => Journey.Run(game =>
    {
        var seat = StartHand(game);
        var canvas = UIMgr.SceneCanvas;
        game.Server.Faults.Drop(Link.Room);

        game.See<ReconnectNode>();
        // The panel can close before the seat is known, so both are awaited; tableID is -1 while
        // there is no table.
        game.Until(() => game.Shown<ReconnectNode>() is null && Me.roomCache.tableID >= 0);
        Assert.Equal(seat, (Me.roomCache.tableID, Me.roomCache.seatID));
        Assert.Equal((LoginResult.Resume, 3), (Me.loginCache.loginResult, DeskMgr.Instance.seatCount));
        // The same canvas means that the hand was resumed without loading the scene again.
        Assert.Same(canvas, UIMgr.SceneCanvas);

        game.Wait(10);
        // The drop itself is logged once. Ten quiet seconds later the count is still one, so the
        // resumed connection held.
        Assert.Equal(1, game.Log.Count("[NetMgr.DisconnectActive]"));
    });

    [Fact]
    public void A_hand_resumed_from_the_lobbys_reconnect_panel_loads_its_scene() => Journey.Run(game =>
    {
        var seat = StartHand(game);
        // The client goes back to the lobby while the hand goes on at the server, so the reconnect
        // has a hand to resume but no table scene.
        SceneMgr.EnterHall();
        game.UntilScene(SceneType.HallScene);
        game.Server.Faults.Drop(Link.Lobby);

        game.See<ReconnectNode>();
        game.UntilScene(SceneType.DdzScene);
        game.Until(() => seat == (Me.roomCache.tableID, Me.roomCache.seatID));
    });

    [Fact]
    public void A_room_that_never_seats_the_player_leads_back_to_the_lobby() => Journey.Run(game =>
    {
        game.LogIn();
        game.Server.Faults.Ignore(JOINROOM);
        RoomProcess.EnterGame(GameIndex.SanRenDDZ, [25, 59]);

        game.See("检测到您的网络波动，稍后请重新登录房间 ");
        game.UntilScene(SceneType.HallScene, seconds: 3);
        // EnterGame stores the game and the band for the next time even though the entry fails.
        // The default of 0 would expose a missing key.
        Assert.Equal([5, 25, 59], new[] { "LastGameIndex", "range0", "range1" }.Select(key => LocalCache.GetInt(key, 0)));
    });

    [Fact]
    public void A_ban_at_the_table_shows_its_box_and_leads_to_the_lobby() => Journey.Run(game =>
    {
        var tap = SitAlone(game);
        // The text does not matter: the box shows its own words for a ban.
        tap.Receive(ERRORMESSAGE, "anything");

        game.See("你已被管理员封停账号");
        game.UntilScene(SceneType.HallScene, seconds: 4);
        Assert.Equal(UserState.BanLogin, Me.serverUserInfo.State);
    });

    [Fact]
    public void Match_notices_are_told_apart_by_their_words() => Journey.Run(game =>
    {
        var tap = SitAlone(game);
        tap.Receive(POPUPMESSAGE, "你已完成12局");
        Assert.Null(game.Shown<CommonMsg>());

        const string playOn = "你已完成5局，继续游戏可提升排名获得更多奖励";
        tap.Receive(POPUPMESSAGE, playOn);
        tap.Receive(POPUPMESSAGE, playOn);
        // The notice came twice but shows one box. Assert.Single fails on a second one.
        Assert.Equal(playOn, Assert.Single(SceneObject.FindAll<CommonMsg>()).textMain.Text);
        game.Click(game.See<CommonMsg>().close);
        game.Until(() => game.Shown<CommonMsg>() is null);

        tap.Receive(POPUPMESSAGE, "报名人数不够3人，比赛取消");
        // The box leaves out the part from the comma on.
        Assert.Equal("报名人数不够3人", game.See<CommonMsg>().textMain.Text);
        // Read before the click, because leaving resets both to -1 while the request has to carry
        // the old values.
        var (table, seat) = (Me.roomCache.tableID, Me.roomCache.seatID);
        game.Click(game.See<CommonMsg>().cancel.Owner.Parent!);
        tap.AssertLast(LEAVETABLEREQ, table, seat);
    });

    [Fact]
    public void An_envelope_is_opened_once_and_shows_what_the_server_paid() => Journey.Run(game =>
    {
        var tap = SitAlone(game);
        game.Server.Rooms.Envelopes.Offer(game.UserId);
        var envelope = game.See<HongBaoLayer>();
        game.Screenshot("envelope-closed");

        game.Click("领取");
        // A second press, made directly on the handler. The count of one REWARDOPEN below shows
        // that it is ignored.
        envelope.Get<HongBaoClick>().OnClickGet();
        game.Screenshot("envelope-opening", settleSeconds: 0.8f);
        game.Until(() => envelope.HongBaoReward.Active);
        game.Screenshot("envelope-result");

        // The prize is random, so the text is derived from what the account holds now. Cards are
        // looked at first, then a score above the starting one; with neither, the envelope was
        // empty.
        string expected = game.Account switch
        {
            { VScore: > 0 and var cards } => $"恭喜获得\n福卡X{cards}",
            { Score: > Accounts.StartingScore and var score } => $"恭喜获得\n金币X{score - Accounts.StartingScore}",
            _ => "很遗憾\n未中奖",
        };
        Assert.Equal(expected, envelope.countent.Text);
        game.Until(() => envelope.IsDestroyed, seconds: 2);
        Assert.Equal(1, tap.Count(REWARDOPEN));
        Assert.False(RoomMgr.Instance.isClickHongBao);
    });

    [Fact]
    public void An_envelope_closed_midway_does_not_block_the_next_whose_prize_may_come_late() => Journey.Run(game =>
    {
        var tap = SitAlone(game);
        // With no answer from the server, the first envelope is closed while it still waits for
        // its prize.
        game.Server.Faults.Ignore(REWARDOPEN);
        tap.Receive(REWARDPLAYER);
        game.Click("领取");
        game.Click("HongbaoReward/Main/Close");
        game.Until(() => game.Shown<HongBaoLayer>() is null);

        tap.Receive(REWARDPLAYER);
        // Nothing clicks the second envelope, yet its request goes out and, with no prize in
        // sight, it shows the losing text. The prize pushed afterwards still replaces that text.
        game.See("很遗憾\n未中奖");
        Assert.Equal(2, tap.Count(REWARDOPEN));
        tap.Receive(REWARDTYPE, 2, 500);
        Assert.True(game.Sees("恭喜获得\n金币X500"));
    });

    [Fact]
    public void An_emoji_plays_its_face_for_four_seconds() => Journey.Run(game =>
    {
        SitAlone(game);
        var faces = Enumerable.Range(0, 36).Select(number => ChatProcess.GetEmoji(number)!.Get<AnimationPlayer>()).ToList();

        // Faces 0 to 35 share 24 animations, and face 24 starts again with that of face 0. OfType
        // drops faces without data, which would lower the count.
        Assert.Equal(24, faces.Select(face => face.Data).OfType<AnimationData>().Distinct().Count());
        Assert.Same(faces[0].Data, faces[24].Data);
        Assert.Null(ChatProcess.GetEmoji(36));
        game.Wait(3.9f);
        Assert.False(faces[0].IsDestroyed);
        game.Wait(0.2f);
        Assert.True(faces[0].IsDestroyed);
    });

    private static (int Table, int Seat) StartHand(Game game)
    {
        game.LogIn();
        game.Server.Rooms.FirstSeat = 1;
        game.EnterTable(GameIndex.SanRenDDZ);
        game.Until(() => game.Server.Rooms.GameOf(game.UserId) is not null);
        game.Wait(6);
        return (Me.roomCache.tableID, Me.roomCache.seatID);
    }

    // The room never hears the bet, so no computer joins and no hand begins; its answers are slipped in.
    private static Wiretap SitAlone(Game game)
    {
        game.LogIn();
        var tap = new Wiretap(game);
        // Has to come before EnterGame, or the bet would reach the room and other players would
        // join.
        game.Server.Faults.Ignore(SETBETREQ);
        RoomProcess.EnterGame(GameIndex.SanRenDDZ, [10, 24]);
        game.Until(() => tap.Count(SETBETREQ) == 1);
        tap.Receive(SETBETNTF, game.UserId, Me.roomCache.tableID, 10);
        tap.Receive(GAMEREADYNTF, game.UserId, Me.roomCache.tableID, Me.roomCache.seatID);
        game.Until(() => game.Shown<ConnectLoading>() is null, seconds: 1);
        return tap;
    }
}
