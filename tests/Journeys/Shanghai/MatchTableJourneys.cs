/*
 * Plays the match that runs in slots ending at the full hour: entering a tier, playing hands for a
 * rank, signing up for a higher tier and being sent back when the time is up. Enter and OpenTier
 * move the game's clock first, since what the lobby offers depends on the minute. Join then yields
 * a TableDriver whose Answers decide each question until a journey changes them. Fixed deals are
 * queued before the table is joined, as the server hands them out in that order.
 */
using DouDiZhu.LocalPlatform;
using static DouDiZhu.Client.TableParts;
using static DouDiZhu.Journeys.ShanghaiTable;

namespace DouDiZhu.Journeys;

/// <summary>The hourly match, from its entry in the lobby to the end of its slot.</summary>
public sealed class MatchTableJourneys
{
    private const string TimeIsUp = "比赛时间结束,将不再分配！";

    [Fact]
    public void Three_hands_earn_a_rank_and_the_slot_ends_after_the_running_hand() => Journey.Run(game =>
    {
        var table = Enter(game, minute: 50, Deal(0, PlainHand), Deal(0, PlainHand), Deal(0, PlainHand));
        (table.Answers[OperateGroup.Bid], table.Answers[OperateGroup.TanDa]) = ("二档", "摊打");
        table.PlayUntil(() => table.Asked == OperateGroup.Play);
        Assert.Equal(("倍数:6倍", "", "二档x2\n"), Factors());
        Assert.All(Heads, head => Assert.Equal("", head.nickName.Text));
        game.Screenshot("match-table");
        Assert.False(table.PlayOut().BtnChangeTable.Active);
        game.Screenshot("match-result");

        PlayOn(game, table);
        table.PlayUntil(() => table.Asked == OperateGroup.Play);
        table.Cut();
        Assert.Equal("1", OwnHead.matchCount!.Text);
        table.PlayOut();
        PlayOn(game, table);
        table.PlayOut();
        game.See("你已完成3局\n继续游戏可提升排名获得更多奖励");
        game.Screenshot("match-ranked");
        game.Click("Confirm");

        table.Answers[OperateGroup.Bid] = "不叫";
        // Hands are declined one after another until the clock ends the slot. The notice can come
        // in the middle of a hand, so it also stops PlayUntil; otherwise the next hand would be
        // asked for in vain.
        while (!MatchClock.HasEnded)
        {
            PlayOn(game, table);
            table.PlayUntil(() => table.IsOver || game.Sees(TimeIsUp));
        }

        // The hand that was running when the time ran out was still played to a result.
        Assert.NotNull(table.Server.Outcomes);
        Assert.InRange(CardsPool.CardsCount, 0, 54);
        LeaveAtTheEnd(game);
        game.CloseOpeningPopups();
        game.Click("邮件");
        game.See("比赛奖励");
    });

    [Fact]
    public void A_slot_that_ends_between_hands_sends_the_player_back_and_quick_start_joins_the_next() => Journey.Run(game =>
    {
        // At 59.65 some 21 seconds are left, so the hand has to be short: after 报到 the seven jacks
        // end it before any card is played.
        var table = Enter(game, minute: 59.65, Deal(0, SevenJacks));
        (table.Answers[OperateGroup.Bid], table.Answers[OperateGroup.BaoDao]) = ("三档", "报到");
        table.PlayOut();
        Assert.False(MatchClock.HasEnded);
        LeaveAtTheEnd(game);

        game.SetBalance(80_000);
        game.CloseOpeningPopups();
        game.Click("快速开始");
        game.UntilScene(SceneType.MatchScene);
        game.Step(2);
        // Stops at the closing notice as well, so that a quick start into the slot that has ended
        // fails at once and not by running out of time.
        table.Until(() => Hand.isGameStart || game.Sees(TimeIsUp));
        Assert.False(MatchClock.HasEnded);
    });

    [Theory]
    [InlineData("1000福卡赛", 200_000, 10_000, 2000)]
    [InlineData("10000福卡赛", 2_000_000, 100_000, 50_000)]
    public void A_higher_tier_is_signed_up_for_and_played_at_its_stakes(string tier, int balance, int fee, int bet) =>
        Journey.Run(game =>
        {
            game.SetBalance(balance);
            game.Server.Rooms.Deals.Enqueue(Deal(0, SevenJacks));
            game.Server.Rooms.Deals.Enqueue(Deal(0, SevenJacks));
            OpenTier(game, tier, minute: 53);
            game.Click("报名");
            game.Wait(0.5f);
            game.Click(game.See<MatchSignUpLayer>().Owner.GetInTree<SignUpItemChild>()[1].SignUpBtn);
            game.Click("Confirm");
            game.Until(() => Me.userInfo.score == balance - fee);
            game.Wait(0.5f);
            game.Click("Close");
            // Seven minutes, or 420 seconds, lie between minute 53 and the full hour; ten more are
            // allowed.
            game.See("立即比赛", seconds: 430);

            var table = Join(game);
            (table.Answers[OperateGroup.Bid], table.Answers[OperateGroup.BaoDao]) = ("三档", "报到");
            table.PlayOut();
            game.Screenshot($"match-result-{fee}");
            // Each of the three others pays four stakes. In the lower row that is 200,000 - 10,000
            // + 3 * 4 * 2000 = 214,000.
            Assert.Equal((bet, balance - fee + 3 * 4 * bet), (Desk.baseScore, Me.userInfo.score));
            PlayOn(game, table);
            table.UntilAsked(OperateGroup.Bid);
            game.Screenshot($"match-table-{fee}");
            Assert.Equal("1", OwnHead.matchCount!.Text);
            table.PlayOut();
        });

    [Fact]
    public void No_table_is_given_in_the_last_seconds_of_a_slot() => Journey.Run(game =>
    {
        // Nine seconds before the hour, when the table scene still loads but no seat is given.
        Enter(game, minute: 59.85);
        game.See("将不会参与自动分配");
        game.Click("Confirm");
        game.UntilScene(SceneType.HallScene);
    });

    /// <summary>Clicks from the lobby into the lowest tier, at this minute of the hour.</summary>
    internal static TableDriver Enter(Game game, double minute, params FixedDeal[] deals)
    {
        game.SetBalance(80_000);
        Array.ForEach(deals, game.Server.Rooms.Deals.Enqueue);
        // Opens the tier a minute early and waits for the fraction afterwards, as OpenTier sets
        // whole minutes: 59.65 opens at 58.
        OpenTier(game, "100福卡赛", (int)minute - 1);
        // The remainder by 60 is the minute of the hour with its fraction. Less than two minutes
        // can be missing, hence the limit of 120 seconds.
        game.Until(() => game.Time.GetLocalNow().TimeOfDay.TotalMinutes % 60 >= minute, seconds: 120);
        return Join(game);
    }

    private static void OpenTier(Game game, string tier, int minute)
    {
        // Moves by the difference in minutes and keeps the seconds, so the clock lands somewhere
        // within the minute asked for.
        game.Time.Advance(TimeSpan.FromMinutes(minute - game.Time.GetLocalNow().Minute));
        game.EnterLobby();
        game.Click("四人比赛");
        game.Wait(1);
        game.Click(tier);
    }

    private static TableDriver Join(Game game)
    {
        game.Click("立即比赛");
        game.UntilScene(SceneType.MatchScene);
        game.Step(2);
        return Declining(new TableDriver(game));
    }

    private static void PlayOn(Game game, TableDriver table)
    {
        game.Click("继续游戏");
        table.Until(() => Hand.isGameStart);
    }

    private static void LeaveAtTheEnd(Game game)
    {
        game.See(TimeIsUp, seconds: 20);
        game.Screenshot("match-over");
        game.Click("Confirm");
        game.UntilScene(SceneType.HallScene, seconds: 3);
    }
}
