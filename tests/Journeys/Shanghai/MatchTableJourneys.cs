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
        while (!MatchClock.HasEnded)
        {
            PlayOn(game, table);
            table.PlayUntil(() => table.IsOver || game.Sees(TimeIsUp));
        }

        Assert.NotNull(table.Server.Outcomes);
        Assert.InRange(CardsPool.CardsCount, 0, 54);
        LeaveAtTheEnd(game);
        game.CloseOpeningPopups();
        game.Click("邮件");
        game.See("比赛奖励");
    });

    [Fact]
    public void A_slot_that_ends_between_hands_sends_the_player_back() => Journey.Run(game =>
    {
        var table = Enter(game, minute: 59.65, Deal(0, SevenJacks));
        (table.Answers[OperateGroup.Bid], table.Answers[OperateGroup.BaoDao]) = ("三档", "报到");
        table.PlayOut();
        Assert.False(MatchClock.HasEnded);
        LeaveAtTheEnd(game);
    });

    [Fact]
    public void No_table_is_given_in_the_last_seconds_of_a_slot() => Journey.Run(game =>
    {
        Enter(game, minute: 59.85);
        game.See("将不会参与自动分配");
        game.Click("Confirm");
        game.UntilScene(SceneType.HallScene);
    });

    /// <summary>Clicks from the lobby into the lowest tier, at this minute of the hour.</summary>
    private static TableDriver Enter(Game game, double minute, params FixedDeal[] deals)
    {
        game.SetBalance(80_000);
        Array.ForEach(deals, game.Server.Rooms.Deals.Enqueue);
        game.Time.Advance(TimeSpan.FromMinutes((int)minute - 1 - game.Time.GetLocalNow().Minute));
        game.EnterLobby();
        game.Click("四人比赛");
        game.Wait(1);
        game.Click("100福卡赛");
        game.Until(() => game.Time.GetLocalNow().TimeOfDay.TotalMinutes % 60 >= minute, seconds: 120);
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
