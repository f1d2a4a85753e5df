/*
 * Plays Shanghai hands to a chosen moment, upsets the table there, and compares what the client
 * rebuilds with what the server holds. Sit seats a driver that declines everything, on a fixed
 * deal where one is given; PlayUntil, UntilAsked or Decide bring the hand to the moment. The
 * disturbance is a cut, a resume asked of the server, a return to the login scene, or a message
 * pushed straight into the client. Where PlayOut ends the test, it shows that the rebuilt table
 * can still finish the hand.
 */
using DouDiZhu.Cards;
using DouDiZhu.LocalPlatform;
using DouDiZhu.Transport;
using static DouDiZhu.Client.TableParts;
using static DouDiZhu.Journeys.ShanghaiTable;
using Bid = DouDiZhu.Cards.SHDDZ.GameBid;
using Phase = DouDiZhu.Cards.SHDDZ.GameState;

namespace DouDiZhu.Journeys;

/// <summary>Shanghai hands whose connection is cut, and messages that don't fit the table.</summary>
public sealed class ShanghaiResumeJourneys
{
    [Theory]
    [InlineData(OperateGroup.Bid)]
    [InlineData(OperateGroup.BaoDao)]
    [InlineData(OperateGroup.Da)]
    [InlineData(OperateGroup.TanDa)]
    [InlineData(OperateGroup.Play)]
    public void A_landlord_cut_at_any_decision_is_asked_again(OperateGroup cutAt) => Journey.Run(game =>
    {
        game.Server.Rooms.FirstSeat = 2;
        // The driver holds seat 2 and the jacks, while seat 1 speaks first and bids TWO. So a bid
        // already stands when the driver is asked, which the Bid case below relies on.
        var deal = Deal(2, SevenJacks) with { FirstSeat = 1 };
        deal.Scripts[1] = SeatScript.Passive with { Bid = Bid.TWO };
        // Sit has filled in declining answers. They are replaced before the hand moves on, so that
        // one hand passes through each of the decisions in the test data.
        var table = Sit(game, deal);
        (table.Answers[OperateGroup.Bid], table.Answers[OperateGroup.BaoDao]) = ("三档", "报到");
        (table.Answers[OperateGroup.Da], table.Answers[OperateGroup.TanDa]) = ("打", "摊打");
        table.PlayUntil(() => table.Asked == cutAt);
        var bet = View.tableBet.Text;
        table.Cut();

        game.Screenshot($"shanghai-resumed-{cutAt}");
        Assert.Equal((cutAt, bet), (table.Asked, View.tableBet.Text));
        // The rebuild must also bring back seat 1's bid: its multiplier of 2, and the greyed
        // button for a bid of two.
        if (cutAt == OperateGroup.Bid)
            Assert.Equal(("倍数:2倍", true), (View.tableRatio.Text, Buttons.BtnGreyTwoBid!.Active));
        table.PlayUntil(() => table.Asked == OperateGroup.Play);
        Assert.False(table.MayPlay("JJJJ"));
        Assert.Equal(10, State.Bombcanplay);
        table.PlayOut();
        // 4 x 2 x 2 = 16. A factor lost or counted twice in the rebuild would change the product.
        Assert.Equal(("倍数:16倍", "头撂 报到 摊打", "头撂x4\n报到x2\n摊打x2\n"), Factors());
    });

    [Theory]
    [InlineData(Phase.DEALCARDS)]
    [InlineData(Phase.BID)]
    [InlineData(Phase.BAODAO)]
    [InlineData(Phase.PLAYORNOT)]
    [InlineData(Phase.TANDA)]
    [InlineData(Phase.STARTTOPLAY)]
    public void A_farmer_rebuilds_any_phase_and_finishes(Phase phase) => Journey.Run(game =>
    {
        game.Server.Rooms.FirstSeat = 3;
        // The landlord in seat 1 accepts each declaration by script, so the hand passes through
        // the phases while the driver in seat 3 only declines.
        var landlord = new SeatScript { Bid = Bid.TWO, Baodao = 1, Da = true, Tanda = true };
        var table = Sit(game, Deal(1, SevenJacks, landlord));
        table.PlayUntil(() => Hand.isGameStart && table.Server is ShanghaiHand hand && hand.Phase == phase);

        // The computer's decisions are quicker than a reconnect, so the phase is caught by asking for it at once.
        game.Step(3);
        game.Server.Run(() => table.Server.Resume(OwnSeat));
        // A changed startHandCards is the sign that the rebuild is done, so the old value has to
        // be kept before the client handles the answer.
        var before = Hand.startHandCards;
        table.Until(() => Hand.startHandCards != before);
        Assert.Equal((phase, OperateGroup.None), (State.mGameState, table.Asked));
        // No clock runs during the deal. In the other phases it stands at the seat the server
        // waits for, turned into a place on this player's screen.
        Assert.Equal(phase != Phase.DEALCARDS, Clocks.clock[Desk.GetLocalPos(table.Server.CurrentSeat)].Active);
        Assert.Equal(phase == Phase.PLAYORNOT ? "JJJJJJJ" : "", TableDriver.Names(View.baoDao0!.Children));
        Assert.Empty(State.baodaocardlist);

        table.Cut();
        table.PlayOut();
        Assert.Equal("倍数:16倍", View.tableRatio.Text);
    });

    [Fact]
    public void Cuts_on_every_seats_turn_and_a_new_login_keep_the_plays() => Journey.Run(game =>
    {
        game.Server.Rooms.FirstSeat = 1;
        var table = Sit(game);
        foreach (var seat in new[] { 0, 1, 2, 3 })
        {
            // More than four turns ensure that the three read below exist. Until the server has a
            // hand, the comparison with null is false and play goes on.
            table.PlayUntil(() => table.Server?.Turns.Count > 4 && table.Server.CurrentSeat == seat);
            table.Cut();
            foreach (var (back, turn) in table.Server.Turns.Reverse().Take(3).Index())
            {
                // Counts back from the seat to move: with seat 1 to move, back 0 gives (1 + 3 - 0)
                // % 4 = 0 and back 2 gives seat 2. Passes are turns without cards, so the count
                // stays in step.
                var localPos = Desk.GetLocalPos((table.Server.CurrentSeat + 3 - back) % 4);
                Assert.Equal(Pack.Format(turn), TableDriver.Names(View.outCards[localPos]));
                Assert.Equal(turn.Count == 0, HeadAt(localPos).choice.Active);
            }
        }

        SceneMgr.EnterLogin();
        game.UntilScene(SceneType.LoginScene);
        NetMgr.Close(NetType.All);
        NetMgr.Connect(NetType.Portal);
        game.UntilScene(SceneType.SHDDZScene);
        game.Step(2);
        table.PlayOut();
    });

    [Fact]
    public void An_empty_seat_keeps_its_cards_and_forces_a_reconnect_at_the_next_play() => Journey.Run(game =>
    {
        var table = Sit(game, Deal(0, PlainHand));
        table.Decide(OperateGroup.Bid, "三档");
        table.Decide(OperateGroup.TanDa, "不摊打");
        // Takes the player of seat 1 off the table in the client's own list only, so the resume
        // that follows finds nobody for that seat.
        RoomMgr.Instance.playerList.Values.Single(player => player.SeatID == 1).TableID = -1;
        game.Server.Run(() => table.Server.Resume(0));
        game.Wait(0.5f);
        Assert.Null(Desk.playerList[1]);
        // The landlord's 33 are 25 dealt cards and the 8 of the bottom.
        Assert.Equal([33, 25, 25, 25], View.handsCards.Select(hand => hand.Count));

        table.Play("33");
        table.AwaitRebuild();
        Assert.DoesNotContain(null, Desk.playerList);
        table.PlayOut();
    });

    [Fact]
    public void Messages_that_dont_fit_the_table_leave_it_playable() => Journey.Run(game =>
    {
        var table = Sit(game, Deal(0, PlainHand));
        table.UntilAsked(OperateGroup.Bid);
        game.Log.Expect("nobody has bid");
        Receive(SHDDZProtocolMethod.DIPAI, Pack.Parse(PlainBottom));
        Receive(SHDDZProtocolMethod.ZANTING, 1, 30);
        // Still 4 x 25 cards: the 8 of the bottom went to nobody, as no landlord is known yet.
        Assert.Equal((OperateGroup.Bid, 100), (table.Asked, View.handsCards.Sum(hand => hand.Count)));

        List<Card>[] none = [[], [], [], []];
        Receive(
            SHDDZProtocolMethod.GAMERESUME, Phase.BID, 0, 0, Bid.PASS, false, false, 0, false, false, none, none,
            new Card(), 0, -1, 0, false, 0);
        // The false resume empties the four hands but leaves the question standing. The server
        // never sent it, so a refresh brings the true cards back.
        Assert.Equal((OperateGroup.Bid, 0), (table.Asked, View.handsCards.Sum(hand => hand.Count)));
        game.Click("刷新");
        table.AwaitRebuild();
        Assert.Equal(25, OwnCards.Count);

        void Receive(params object[] fields)
        {
            // Queues the message as if it had come from the server, then steps once so that the
            // client has handled it before the next check.
            GameProtocolCache.Instance.Push(Fields.ToBytes(writer => writer.WriteFields([.. fields])));
            game.Step();
        }
    });
}
