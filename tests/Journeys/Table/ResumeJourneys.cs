/*
 * Breaks the connection during three-player hands and checks that the client gets back to the same
 * hand and can finish it. TableDriver runs to the chosen moment, table.Cut breaks the link, and
 * the open question, the bet or the cards to beat are then compared with what is expected. The
 * refresh button and a new login are tried as other ways back. Playing the hand out afterwards
 * shows that client and server still agree.
 */
using DouDiZhu.Cards;
using DouDiZhu.LocalPlatform;
using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Journeys;

/// <summary>Three-player hands whose connection is cut.</summary>
public sealed class ResumeJourneys
{
    /// <summary>
    /// Seat 1 grabs and holds at least a 3 and a 5. When the player is to be a farmer it becomes
    /// the landlord and leads the 3; otherwise it has no scripted play.
    /// </summary>
    private static FixedDeal Deal(bool isLandlord) => new("", "3 5")
    {
        Scripts =
        {
            [1] = new SeatScript { Grabs = true, Doubles = true, ShowsCards = true, Plays = isLandlord ? [] : ["3"] },
            [2] = new SeatScript { Grabs = false, Doubles = false },
        },
    };

    /// <summary>
    /// The third value is the question open after the return. Calling, grabbing and playing are
    /// asked again; showing cards and doubling are not, which gives None.
    /// </summary>
    [Theory]
    [InlineData(OperateGroup.ShowCards, true, OperateGroup.None)]
    [InlineData(OperateGroup.CallLandLord, true, OperateGroup.CallLandLord)]
    [InlineData(OperateGroup.GrabLandLord, false, OperateGroup.GrabLandLord)]
    [InlineData(OperateGroup.Double, true, OperateGroup.None)]
    [InlineData(OperateGroup.Double, false, OperateGroup.None)]
    [InlineData(OperateGroup.Play, true, OperateGroup.Play)]
    [InlineData(OperateGroup.Play, false, OperateGroup.Play)]
    public void A_cut_at_any_decision_comes_back_and_finishes(
        OperateGroup cutAt, bool isLandlord, OperateGroup askedAgain) =>
        Journey.Run(game =>
        {
            var table = TableDriver.Sit(game, GameIndex.SanRenDDZ, 50_000, Deal(isLandlord));
            table.Answers[OperateGroup.GrabLandLord] = isLandlord ? "抢地主" : "不抢";
            table.PlayUntil(() => table.Asked == cutAt);
            // The bet is read before the cut, because the desk is rebuilt afterwards.
            var bet = Desk.baseScore;
            table.Cut();

            game.Screenshot($"table-resumed-{cutAt}-{(isLandlord ? "landlord" : "farmer")}");
            Assert.Equal((askedAgain, $"底分:{bet}"), (table.Asked, View.tableBet.Text));
            // A landlord is cut while about to lead and so may not pass; a farmer has the 3 to
            // answer and may.
            if (cutAt == OperateGroup.Play)
                Assert.Equal(isLandlord, Buttons.BtnNotCanNot.Active);
            table.PlayOut();
            Assert.Equal(isLandlord, table.Server.Landlord == OwnSeat);
        });

    [Fact]
    public void Cuts_on_the_others_turns_and_the_refresh_button_keep_the_count() => Journey.Run(game =>
    {
        // The player sits in seat 2, which makes 0 and 1 the others' seats in the conditions
        // below.
        game.Server.Rooms.FirstSeat = 2;
        var table = TableDriver.Sit(game, GameIndex.SanRenDDZ, 50_000);
        table.PlayUntil(() =>
            table.Server is ThreePlayerHand { Phase: GameState.CallLandLord or GameState.GrabLandLord, CurrentSeat: not 2 });
        table.Cut();
        foreach (var seat in new[] { 0, 1 })
        {
            // At least four turns must have been taken, so there is play to restore.
            table.PlayUntil(() => table.Server.Turns.Count > 3 && table.Server.CurrentSeat == seat);
            table.Cut();
        }

        game.Click("刷新");
        // The button starts the rebuild without Cut, so the test has to wait for it here.
        table.AwaitRebuild();
        table.PlayOut();
    });

    [Fact]
    public void Two_fours_that_answered_the_players_lead_are_still_to_beat_after_a_cut() => Journey.Run(game =>
    {
        // Both plays have eight cards. 3333 44 55 is a four with two pairs, and 6666 7777 answers
        // it in the same shape, as 7777 with 66 and 66.
        var deal = new FixedDeal("3333 44 55", "6666 7777")
        {
            Scripts = { [1] = SeatScript.Passive with { Plays = ["6666 7777"] }, [2] = SeatScript.Passive },
        };
        var table = TableDriver.Sit(game, GameIndex.SanRenDDZ, 50_000, deal);
        table.PlayUntil(() => table.Asked == OperateGroup.Play);
        table.Play("3333 44 55");
        table.UntilAsked(OperateGroup.Play);
        table.Cut();

        Assert.Equal("77776666", Pack.Format(Selection.lastCardList));
        // Passing is open only to a player with something to beat, so this also shows that the
        // client does not take the turn for a lead.
        table.Answer("不出");
    });

    [Fact]
    public void A_new_login_finds_the_hand_and_can_play_on_after_it() => Journey.Run(game =>
    {
        var table = TableDriver.Sit(game, GameIndex.SanRenDDZ, 50_000, Deal(isLandlord: true));
        table.Answers[OperateGroup.GrabLandLord] = "抢地主";
        table.PlayUntil(() => table.Asked == OperateGroup.Play);

        // As after a restart, the client has lost the table, the band and the scene.
        SceneMgr.EnterLogin();
        game.UntilScene(SceneType.LoginScene);
        RoomMgr.Instance.rankData = null;
        NetMgr.Close(NetType.All);
        // Only the portal is connected by hand; the way back to the table must follow from that
        // login.
        NetMgr.Connect(NetType.Portal);
        game.UntilScene(SceneType.DdzScene);
        game.Step(2);

        table.PlayOut();
        // A new table is found although the band was set to null above, so the return must leave
        // the client able to do without the lost value or to get it back.
        game.Click("换桌");
        table.Until(() => Hand.isGameStart);
    });
}
