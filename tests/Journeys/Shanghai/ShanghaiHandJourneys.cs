/*
 * Plays Shanghai hands against the local server and compares what the table shows with the
 * server's multiplier, turns and outcomes. A journey queues fixed deals through Sit, with a
 * SeatScript for each seat that must act in a set way, and then answers the questions in the order
 * they come: bid, 报到 or 双报到, whether to play, 摊打, and the plays. Factors gives the shown
 * multiplier, its captions and its lines as one tuple. AssertApart checks the layout of the
 * busiest tables.
 */
using DouDiZhu.Cards;
using DouDiZhu.LocalPlatform;
using static DouDiZhu.Client.TableParts;
using static DouDiZhu.Journeys.ShanghaiTable;
using Bid = DouDiZhu.Cards.SHDDZ.GameBid;

namespace DouDiZhu.Journeys;

/// <summary>Shanghai hands from the deal to the result.</summary>
public sealed class ShanghaiHandJourneys
{
    [Theory]
    [InlineData(1, 0, "三档")]
    [InlineData(2, 1, "不叫")]
    [InlineData(3, 2, "不叫")]
    [InlineData(4, 3, "三档")]
    public void Seeded_hands_stay_level_with_the_server(int seed, int seat, string bid) => Journey.Run(game =>
    {
        game.Seed = seed;
        game.Server.Rooms.FirstSeat = seat;
        var table = Sit(game);
        table.Answers[OperateGroup.Bid] = bid;
        // The seed's parity picks the language, so the four rows cover both.
        AudioMgrEx.SetInteractionLanguage(seed % 2);
        table.PlayOut();
        Assert.Equal((seat, table.Server.Multiplier), (OwnSeat, Desk.ratio));
        game.Screenshot($"shanghai-result-{seed}");
        // The second hand starts from the state the first one left, which would show anything not
        // reset between hands.
        game.Click("继续游戏");
        table.Until(() => Hand.isGameStart);
        table.PlayOut();

        Assert.Equal(2, LocalCache.GetInt("SHDDZGameCount"));
        game.Click("返回大厅");
        game.UntilScene(SceneType.HallScene);
    });

    [Fact]
    public void A_void_deal_doubles_the_next_hand_and_no_other() => Journey.Run(game =>
    {
        // The first deal is to be passed by everyone. The second swaps the last card of the plain
        // hand for a joker, and the third ends before its play.
        var table = Sit(
            game,
            Deal(0, PlainHand),
            Deal(0, "x" + PlainHand[..^1]) with { MingWang = true },
            Deal(0, SevenJacks));
        table.UntilAsked(OperateGroup.Bid);
        game.Screenshot("shanghai-bid");
        table.Answer("不叫");
        game.See("荒番");
        // The doubling is already listed, but the multiplier stays at 1 until the next hand counts
        // it.
        Assert.Equal(("倍数:1倍", "荒番 ", "荒番x2\n"), Factors());
        game.Screenshot("shanghai-void");

        table.Decide(OperateGroup.Bid, "二档");
        table.UntilAsked(OperateGroup.TanDa);
        // The raised cards are the eight that the landlord has just picked up. The positions check
        // that the larger hand still spans 1024 units, almost centred.
        Assert.Equal(("T9876543", -508.5f, 515.5f), (table.Raised, OwnCards[0].X, OwnCards[^1].X));
        game.Screenshot("shanghai-bottom-cards");
        table.Answer("摊打");
        // Four doublings make 2 * 2 * 2 * 2 = 16.
        Assert.Equal(("倍数:16倍", "荒番 明王 摊打", "荒番x2\n二档x2\n明王x2\n摊打x2\n"), Factors());
        Assert.True(table.Raised == "" && Buttons.BtnNotCanNot.Active && Buttons.BtnNotCanGameCardList.Active);
        game.Click("RatioButton");
        game.Screenshot("shanghai-detail");
        table.PlayOut();

        // A hand that ends before its play never hears the server's factors.
        game.Click("继续游戏");
        table.Decide(OperateGroup.Bid, "一档");
        table.Decide(OperateGroup.BaoDao, "报到");
        table.PlayOut();
        // 报到 appears as a caption but has no line and no effect on the multiplier, and the 荒番 of
        // the first deal is gone as well.
        Assert.Equal(("倍数:4倍", "头撂 报到 ", "头撂x4\n"), Factors());
        // The landlord collects 4 stakes from each of three farmers, 12 in all.
        Assert.Equal(12 * Desk.baseScore, table.Server.Outcomes![0].ScoreChange);
    });

    [Theory]
    [InlineData("3333333 44 55 66 77 88 99 QQ KK AA", OperateGroup.BaoDao, "报到", "倍数:8倍", "报到x2")]
    [InlineData("33333333", OperateGroup.TwoBaoDao, "双报到", "倍数:16倍", "双报到x4")]
    [InlineData("3333333 xxXX", OperateGroup.TwoBaoDao, "双报到", "倍数:16倍", "双报到x4")]
    public void A_declared_group_multiplies_and_stays_whole(
        string cards, OperateGroup offer, string caption, string ratio, string line) => Journey.Run(game =>
    {
        // The bottom cards are fixed without a 3 or a joker, so picking them up cannot change the
        // groups the row is about.
        var table = Sit(game, Deal(0, cards) with { Bottom = "456789TJ" });
        table.Decide(OperateGroup.Bid, "一档");
        table.UntilAsked(offer);
        game.Screenshot($"shanghai-{offer}");
        table.Answer(caption);

        // The last to bid was a farmer, but the question is the landlord's.
        table.Decide(OperateGroup.Da, "打");
        table.Decide(OperateGroup.TanDa, "不摊打");
        // 头撂 gives 4, which 报到 doubles to 8 and 双报到 takes to 16.
        Assert.Equal((ratio, $"头撂 {caption} ", $"头撂x4\n{line}\n"), Factors());
        // Four of the declared 3s would be a bomb by themselves, but the group may only be played
        // whole.
        Assert.False(table.MayPlay("3333"));
        Assert.True(table.MayPlay(cards.Split(' ')[0]));
        table.PlayOut();
    });

    [Fact]
    public void No_hint_breaks_a_declared_group() => Journey.Run(game =>
    {
        // The four jokers are the declared group. Seat 1 answers the kings with its pair of 2s,
        // which leaves the jokers as the way to beat it.
        var deal = Deal(0, "xxXX 33 44 55 66 77 88 99 TT JJ KK Q");
        (deal.Hands[1], deal.Scripts[1]) = ("22", SeatScript.Passive with { Plays = ["22"] });
        var table = Sit(game, deal);
        table.Decide(OperateGroup.Bid, "一档");
        table.Decide(OperateGroup.BaoDao, "报到");
        table.Decide(OperateGroup.Da, "打");
        table.Decide(OperateGroup.TanDa, "不摊打");
        table.Play("KK");

        // A pair of jokers would be the cheapest answer.
        table.UntilAsked(OperateGroup.Play);
        game.Click("托管");
        // Turn 0 is KK, turn 1 is 22 and turns 2 and 3 belong to the other seats, so index 4 is
        // the answer that the automatic play chose from its hints.
        table.Until(() => table.Server.Turns.Count > 4, seconds: 2);
        Assert.Equal("XXxx", Pack.Format(table.Server.Turns[4]));
    });

    [Fact]
    public void A_farmer_sees_the_groups_and_pays_when_the_landlord_declines_to_play() => Journey.Run(game =>
    {
        var landlord = new SeatScript { Bid = Bid.ONE, Baodao = 2, Da = false };
        var table = Sit(game, Deal(1, "JJJJJJJJ QQQQQQQ", landlord) with { FirstSeat = 1 });
        table.UntilAsked(OperateGroup.Bid);
        // Seat 1 has already bid ONE, so that bid is grey for the player while the next one is
        // not.
        Assert.Equal((true, false), (Buttons.BtnGreyOneBid!.Active, Buttons.BtnGreyTwoBid!.Active));
        game.Screenshot("shanghai-standing-bid");
        table.Answer("不叫");

        table.Until(() => State.mGameState == Cards.SHDDZ.GameState.PLAYORNOT);
        // The question goes to the landlord, so the player is asked nothing and sees the clock at
        // seat 1.
        Assert.Equal((OperateGroup.None, true), (table.Asked, Clocks.clock[1].Active));
        Assert.Equal("JJJJJJJJ", TableDriver.Names(View.baoDao1!.Children));
        Assert.Equal("QQQQQQQ", TableDriver.Names(View.baoDao2!.Children));
        game.Screenshot("shanghai-groups");
        table.PlayOut();
        Assert.Equal(("倍数:4倍", "头撂 双报到 ", "头撂x4\n"), Factors());
        // Each farmer pays the 4 of 头撂; as the hand was never played, 双报到 does not raise it.
        Assert.Equal(80_000 - 4 * Desk.baseScore, Me.userInfo.score);
    });

    /// <summary>
    /// With seat 0 first, the player passes before seat 1 bids THREE. With seat 1 first, that bid
    /// closes the auction and the player is never asked.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 10)]
    public void A_pass_leaves_one_bomb_and_no_bid_leaves_ten(int firstSeat, int allowance) => Journey.Run(game =>
    {
        var landlord = SeatScript.Passive with { Bid = Bid.THREE, Baodao = 0, Tanda = false, Plays = ["3"] };
        var table = Sit(game, Deal(1, "", landlord) with { Hands = ["JJJJ QQQQ"], FirstSeat = firstSeat });
        table.PlayUntil(() => table.Asked == OperateGroup.Play);
        Assert.Equal(allowance, State.Bombcanplay);
        table.Play("JJJJ");
        table.UntilAsked(OperateGroup.Play);
        Assert.Equal(allowance > 1, table.MayPlay("QQQQ"));
        // Three queens are no bomb, so they stay playable when the allowance is used up.
        Assert.True(table.MayPlay("QQQ"));

        table.Cut();
        Assert.Equal(allowance - 1, State.Bombcanplay);
        // Once the allowance is zero, the hints must not offer a bomb that the table would refuse.
        Assert.True(allowance > 1 || !State.HintCardlist.Exists(SHDDZLogic.IsBomb));
        table.PlayOut();
    });

    [Theory]
    [InlineData(1136, 640, 1)]
    [InlineData(1136, 640, 2)]
    [InlineData(1136, 640, 3)]
    [InlineData(1024, 768, 1)]
    [InlineData(1600, 720, 1)]
    public void The_fullest_table_keeps_its_cards_apart(int width, int height, int landlord) => Journey.Run(game =>
    {
        // Fourteen cards each, every play one rank above the one before, so that each seat can
        // answer and all the plays lie on the table together.
        string[] plays = ["33445566778899", "445566778899TT", "5566778899TTJJ"];
        var deal = Deal(0, "") with { FirstSeat = landlord };
        // Runs over the seats from the landlord to seat 3. With landlord 2, seats 2 and 3 get the
        // first two plays and seat 1 gets none.
        foreach (var (turn, seat) in Enumerable.Range(landlord, 4 - landlord).Index())
        {
            deal.Hands[seat] = plays[turn];
            deal.Scripts[seat] = new SeatScript { Bid = Bid.THREE, Baodao = 0, Tanda = true, Plays = [plays[turn]] };
        }

        var table = Sit(game, deal);
        // The size changes after the table is loaded, so the layout has to follow while the scene
        // is live.
        game.Host.SurfaceSize = new Vector2(width, height);
        table.Until(() => HeadAt(landlord).isShowCard);
        game.Screenshot($"shanghai-{width}x{height}-tanda-{landlord}");
        AssertApart();
        table.UntilAsked(OperateGroup.Play);
        game.Screenshot($"shanghai-{width}x{height}-plays-{landlord}", 1.4f);
        AssertApart();

        // Running away lays every hand open while they are still full.
        game.Server.Run(() => table.Server.Escape(landlord));
        // Makes the result box invisible, so that the screenshot shows the open hands beneath it.
        game.See<GameOverBase>().Get<CanvasGroup>().Alpha = 0;
        game.Screenshot($"shanghai-{width}x{height}-open-{landlord}", 1.5f);
        AssertApart();
    });

    [Fact]
    public void Left_alone_the_clock_declines_each_decision_and_the_server_plays() => Journey.Run(game =>
    {
        // The first deal ends without a bid, so its 荒番 doubles the second: 2 * 4 = 8 once 头撂 is
        // added.
        var table = Sit(game, Deal(0, PlainHand), Deal(0, SevenJacks));
        AssertDeclinedOnTime(OperateGroup.Bid);
        table.Decide(OperateGroup.Bid, "三档");
        AssertDeclinedOnTime(OperateGroup.BaoDao);
        AssertDeclinedOnTime(OperateGroup.TanDa);
        Assert.Equal(("倍数:8倍", "荒番 头撂 ", "荒番x2\n头撂x4\n"), Factors());
        // 报到 was declined by the clock, so the seven jacks are not bound together and four of them
        // may be played.
        Assert.True(table.MayPlay("JJJJ"));

        game.Wait(35);
        Assert.Empty(table.Server.Turns);
        game.See("你已经超时，6次超时将计为逃跑！");
        game.Click("托管");
        game.Screenshot("shanghai-trusteeship", 1.5f);
        table.Until(() => table.IsOver, 300);

        // The server would wait two seconds longer.
        void AssertDeclinedOnTime(OperateGroup decision)
        {
            table.UntilAsked(decision);
            game.Wait(19.5f);
            Assert.Equal(decision, table.Asked);
            table.Until(() => table.Asked != decision, seconds: 1.5f);
        }
    });

    [Fact]
    public void After_a_refused_play_the_cards_are_down_and_the_button_is_grey() => Journey.Run(game =>
    {
        var table = Sit(game, Deal(0, PlainHand));
        table.Decide(OperateGroup.Bid, "三档");
        table.Decide(OperateGroup.TanDa, "不摊打");
        table.Select("33");

        // Behind the check's back, the selection becomes one that is no play.
        Selection.selectCardList.Add(CardExtensions.CardOf(OwnCards[0]));
        game.Click("出牌");
        game.Wait(0.5f);
        // The question stays open, so the turn is not lost, and the grey button keeps the bad
        // selection from being sent again.
        Assert.Equal((OperateGroup.Play, "", true), (table.Asked, table.Raised, Buttons.BtnNotCanGameCardList.Active));
        table.Play("33");
        // Single also proves that the refused cards never became a turn.
        Assert.Equal("33", Pack.Format(table.Server.Turns.Single()));
    });

    [Theory]
    [InlineData(GameIndex.ShanghaiDDZ)]
    [InlineData(GameIndex.SiRenDDZMatch)]
    public void Leaving_during_a_hand_costs_five_stakes_and_shows_no_result(GameIndex index) => Journey.Run(game =>
    {
        var table = TableDriver.Sit(game, index, 80_000, Deal(0, PlainHand));
        table.Decide(OperateGroup.Bid, "二档");
        table.Decide(OperateGroup.TanDa, "不摊打");
        game.Click("离开");
        game.Click("Confirm");
        game.Until(() => table.IsOver || !SceneMgr.IsTableScene());
        Assert.False(table.IsOver);

        // Five stakes of twice 1000, as far as three winners can share them.
        game.Until(() => Me.userInfo.score == 80_000 - 3 * 3333);
    });

    /// <summary>Every hand, play, head and button is on the screen, and none touches another.</summary>
    private static void AssertApart()
    {
        // A group is a set that may overlap within itself, such as the cards of a hand. Each hand,
        // each play, each head and each menu button is one, and the buttons for the answers form
        // one together.
        var groups = View.handsCards.Concat(View.outCards)
            .Concat(Heads.Select(head => new List<SceneObject> { head.headImg.Owner, head.score.Owner, head.card! }))
            .Concat(SceneObject.Find("Menu")!.Children.Select(button => new List<SceneObject> { button }))
            .Append([.. Buttons.Owner.GetInTree<Button>().Select(button => button.Owner)]);
        var boxes = (
            from set in groups.Index()
            from item in set.Item
            where item.IsActiveInTree
            select (set.Index, item.Name, Box: item.WorldBounds)).ToList();
        // World coordinates have their origin in the middle of the screen, so the corner lies half
        // a size below zero.
        var screen = new Rect(-Display.Size / 2, Display.Size);
        Assert.All(boxes, item =>
        {
            Assert.True(screen.Contains(item.Box.Min) && screen.Contains(item.Box.Min + item.Box.Size));
            // Boxes are compared across groups only; the index tells whether two belong together.
            Assert.DoesNotContain(boxes, other => other.Index != item.Index && Overlap(item.Box, other.Box));
        });
    }

    /// <summary>
    /// Subtracts the larger minimum from the smaller maximum on each axis. Both must be positive,
    /// so boxes from 0 to 10 and from 10 to 20 share an edge without overlapping.
    /// </summary>
    private static bool Overlap(Rect one, Rect other) =>
        Vector2.Min(one.Min + one.Size, other.Min + other.Size) - Vector2.Max(one.Min, other.Min) is { X: > 0, Y: > 0 };
}
