using System.Text.RegularExpressions;
using DouDiZhu.LocalPlatform;
using DouDiZhu.Transport;
using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Journeys;

/// <summary>The result panel, in the cases that an ordinary hand doesn't reach.</summary>
public sealed class ResultJourneys
{
    [Fact]
    public void A_player_who_loses_everything_is_sent_to_the_shop() => Journey.Run(game =>
    {
        var panel = LoseEverything(game);

        // All that the fee had left.
        Assert.Equal("-750 bankrupt", Describe(panel.players[0], row => row.score));
        Assert.Equal((0, 1), (panel.successFont.Alpha, panel.failFont.Alpha));
        game.Screenshot("table-lost");
        game.Click("继续游戏");
        game.See("进入新手场至少需要1000积分");
        game.Click(game.See<CommonMsg>().cancel.Owner.Parent!);
        game.UntilScene(SceneType.HallScene);
    });

    [Fact]
    public void A_pack_bought_at_the_table_lets_the_player_play_on() => Journey.Run(game =>
    {
        LoseEverything(game);
        game.Click("继续游戏");
        game.Click(game.See<CommonMsg>().confirm.Owner.Parent!);
        game.Pictures("table-shop", 1.3f);
        Assert.Equal(-1, Me.roomCache.tableID);

        game.Click("￥68");
        game.GoToPay("支付宝");
        game.Click("确认支付");
        game.Until(() => Me.userInfo.score == 2 * 680_000);
        game.Close("ShopLayer");
        game.Click("继续游戏");
        game.Until(() => Hand.isGameStart);
    });

    [Fact]
    public void Rows_mark_capped_wins_bankruptcy_and_escapes() => Journey.Run(game =>
    {
        TableDriver.Sit(game, GameIndex.SanRenDDZ, 5000).UntilAsked(OperateGroup.ShowCards);
        Desk.landLordSeatID = 1;

        Assert.Equal(
            ["draw_bg", "win_sign", "15 capped", "30", "15 bankrupt"],
            Show("table-draw", (GameResult.Draw, 500, 491), (GameResult.Win, 500, 510), (GameResult.Lose, 500, -498)));
        Assert.Equal(
            ["lose_bg", "win_sign", "-- escaped", "-- capped", "--"],
            Show("table-escaped", (GameResult.Escape, 500, -497), (GameResult.Win, 500, 509), (GameResult.None, 3, 0)));

        List<string> Show(string picture, params (GameResult Result, int Score, int Change)[] seats)
        {
            HandSteps.ShowResult([.. seats.Select((seat, index) => new GameStatistic
            {
                GameResult = seat.Result,
                ScoreChanged = seat.Change,
                Player = new GamePlayer { SeatID = index, Score = seat.Score, NickName = "一个特别特别长的名字" },
            })]);
            var panel = game.See<GameOverBase>();
            game.SavePicture(picture);
            panel.Owner.Destroy();
            return
            [
                panel.Owner.Child("Main").Get<Image>().Sprite!.Name,
                panel.players[0].Get<Image>().Sprite!.Name,
                .. panel.players.Take(3).Select(row => Describe(row, shown => shown.ratio)),
            ];
        }
    });

    [Theory]
    [InlineData("换桌")]
    [InlineData("继续游戏")]
    public void A_refresh_as_the_hand_ends_logs_in_anew_and_either_button_still_leads_to_a_table(string button) =>
        Journey.Run(game =>
        {
            var table = TableDriver.Sit(game, GameIndex.SanRenDDZ, 50_000);
            var band = RoomMgr.Instance.rankData!.ToArray();

            // The hand is over, and its cards are being laid open before the panel comes.
            table.PlayUntil(() => Hand.isCanClickSort && !Hand.isGameStart);
            Assert.False(table.IsOver);
            game.Click("刷新");
            game.See<ReconnectNode>();
            game.Until(() => !ReconnectNode.IsOpen);
            Assert.Equal(GameIndex.None, RoomMgr.Instance.gameIndex);
            game.See<GameOverBase>();
            game.Screenshot($"table-result-anew-{(button == "换桌" ? "change" : "continue")}", settleSeconds: 0);

            game.Click(button);
            table.Until(() => Hand.isGameStart);
            Assert.Equal(GameIndex.SanRenDDZ, RoomMgr.Instance.gameIndex);
            Assert.Equal(band, RoomMgr.Instance.rankData);
        });

    [Fact]
    public void The_panels_countdown_shows_each_second_once_and_goes_on_after_a_pause() => Journey.Run(game =>
    {
        game.LaunchEmpty();
        var panel = UIMgr.Open<GameOverBase>(DDZConfig.GAME_OVER_PREFAB_PATH, opened => opened.Init([]));
        var shown = new List<(int Frame, string Seconds)>();
        var start = Clock.Frame;
        game.Frame = step =>
        {
            step();
            var seconds = panel.IsDestroyed ? "" : Regex.Match(panel.gameOverTimer.Text, "yellow>([0-9]+)<").Groups[1].Value;
            if (shown.Count == 0 || shown[^1].Seconds != seconds)
                shown.Add((Clock.Frame - start, seconds));
        };

        // 20 at once and a second less each second; the pause comes into effect with the fourth second, and the
        // lobby loads as 0 shows.
        game.Step(75);
        panel.Pause();
        game.Step(90);
        panel.Resume();
        game.Step(30 * 20);
        Assert.Equal(
            [.. Enumerable.Range(0, 21).Reverse().Select(second => $"{second}"), ""],
            shown.Select(entry => entry.Seconds));
        var gaps = shown.Zip(shown.Skip(1), (before, after) => after.Frame - before.Frame).ToArray();
        // The first value was drawn as the panel opened, a frame before the first one looked at here.
        var second = gaps[1];
        Assert.InRange(second, 30, 31);
        Assert.All(gaps[1..3].Concat(gaps[4..^1]).Append(gaps[0] + 1), gap => Assert.Equal(second, gap));

        // It went on a second after the resume, from the value that was due.
        Assert.Equal(75 + 90 + second, shown[4].Frame);
    });

    public static TheoryData<int> FramesAfterTheReconnect => [.. Enumerable.Range(0, 31)];

    public static TheoryData<int> FramesBeforeTheTimeIsUp => [.. Enumerable.Range(-3, 12)];

    /// <summary>
    /// The new login takes the player to the lobby half a second after the reconnect closes, and the lobby takes the
    /// panel, closing or not; a press that the panel handled goes on from there to a new table of the game.
    /// </summary>
    [Theory]
    [MemberData(nameof(FramesAfterTheReconnect))]
    public void A_press_handled_on_any_frame_after_a_refresh_that_logged_in_anew_leads_to_a_new_table(int frame) =>
        Journey.Run(game =>
        {
            var table = TableDriver.Sit(game, GameIndex.SanRenDDZ, 50_000);
            var band = RoomMgr.Instance.rankData!.ToArray();
            table.PlayUntil(() => Hand.isCanClickSort && !Hand.isGameStart);
            game.Click("刷新");
            game.See<ReconnectNode>();
            game.Until(() => !ReconnectNode.IsOpen);
            game.See<GameOverBase>();

            game.Step(frame);
            bool handled = PressOn(game, frame % 2 == 0 ? "换桌" : "继续游戏");
            Assert.True(handled || frame > 17, $"A press {frame} frames after the reconnect closed was not handled.");
            AssertLedOn(game, table, handled);
            if (handled)
            {
                Assert.Equal(GameIndex.SanRenDDZ, RoomMgr.Instance.gameIndex);
                Assert.Equal(band, RoomMgr.Instance.rankData);
            }
        });

    /// <summary>Once a button is pressed the time no longer runs out; once it has run out, no button is pressed.</summary>
    [Theory]
    [MemberData(nameof(FramesBeforeTheTimeIsUp))]
    public void A_press_as_the_panels_time_runs_out_is_handled_only_before_and_then_leads_to_a_table(int before) =>
        Journey.Run(game =>
        {
            var table = TableDriver.Sit(game, GameIndex.SanRenDDZ, 50_000);
            var panel = table.PlayOut();
            game.Until(() => panel.gameOverTimer.Text.Contains("yellow>1<", StringComparison.Ordinal), seconds: 25);
            game.Step(30 - before);
            bool handled = PressOn(game, before % 2 == 0 ? "换桌" : "继续游戏");
            Assert.Equal(before > 0, handled);
            AssertLedOn(game, table, handled);
        });

    private static GameOverBase LoseEverything(Game game)
    {
        var table = TableDriver.Sit(game, GameIndex.SanRenDDZ, 5000, new FixedDeal("", "xX 2222 AAAA 3456789")
        {
            Bottom = "TJQ",
            Scripts =
            {
                [1] = new SeatScript { Calls = true, Plays = ["xX", "2222", "AAAA", "3456789TJQ"] },
                [2] = SeatScript.Passive,
            },
        });

        // Only now, or the lobby would have paid out relief.
        game.SetBalance(1000);
        table.Answers[OperateGroup.CallLandLord] = "不叫";
        table.Answers[OperateGroup.Play] = "不出";
        return table.PlayOut();
    }

    /// <summary>Presses the button, if it can be reached, on this very frame; and says whether the panel handled it.</summary>
    private static bool PressOn(Game game, string caption)
    {
        int earlier = game.Log.Count(nameof(GameOverClick));
        if (game.FindControl(caption) is { } button)
            game.ClickAt(Game.Reach(button)!.Value);
        return game.Log.Count(nameof(GameOverClick)) > earlier;
    }

    /// <summary>A handled press ends at a table that deals a hand; one that wasn't, in the lobby.</summary>
    private static void AssertLedOn(Game game, TableDriver table, bool handled)
    {
        if (handled)
            table.Until(() => Hand.isGameStart);
        else
            game.UntilScene(SceneType.HallScene);
        game.Wait(3);
        Assert.Equal((handled ? SceneType.DdzScene : SceneType.HallScene).ToString(), Scenes.ActiveName);
        Assert.True(!handled || Hand.isGameStart);
    }

    private static string Describe(SceneObject rowObject, Func<Client.DDZ.Player, Label> column)
    {
        var row = rowObject.Get<Client.DDZ.Player>();
        (SceneObject Mark, string Word)[] marks =
            [(row.fengDingLogo, " capped"), (row.bankRuptcy, " bankrupt"), (row.escapeTip, " escaped")];
        return column(row).Text + string.Concat(marks.Where(mark => mark.Mark.Active).Select(mark => mark.Word));
    }
}
