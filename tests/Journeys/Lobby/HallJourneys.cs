/*
 * Plays the lobby and the panels that open from it: relief, opening popups, the review mode, room
 * counts, the leaderboard, feedback, the policy page and panels closed too early. Each test hands
 * its body to Journey.Run, which plays it in a process of its own and checks the log once the body
 * returns. The bodies click by label and bend the platform through game.Server, or set the
 * client's static state and dispatch the event that makes the lobby take notice.
 */
using System.Globalization;
using DouDiZhu.LocalPlatform;

namespace DouDiZhu.Journeys;

public sealed class HallJourneys
{
    /// <summary>
    /// Relief adds 3000: 2999 becomes 5999. A balance of exactly 3000 is left alone, and that row
    /// ends early.
    /// </summary>
    [Theory]
    [InlineData(2999, 5999)]
    [InlineData(3000, 3000)]
    public void Relief_is_asked_for_below_3000_and_once_in_a_session(int score, int afterwards) => Journey.Run(game =>
    {
        int asked = 0;
        // Attached before the login, so that a request sent while the lobby opens is counted too.
        game.Server.Faults.Requested += request => asked += request.Route == "api/onceRelief" ? 1 : 0;
        game.SetBalance(score);
        game.LogIn();
        game.Wait(2.5f);
        // The notice is expected just in the row whose balance changes.
        Assert.Equal((afterwards, score != afterwards), (Me.userInfo.score, game.Sees("救济金")));
        if (score == afterwards)
            return;

        game.Screenshot("lobby-relief");
        // The balance is below 3000 again and the lobby is told of a return, yet the count must
        // stay at 1, since this session has already asked.
        game.SetBalance(0);
        GlobalEvent.DispatchEvent(EventProtocol.BackHall);
        game.Wait(2);
        Assert.Equal(1, asked);
    });

    [Fact]
    public void The_gift_comes_once_and_an_activity_once_a_day_or_when_it_changes()
    {
        static void Expect(Game game, bool gift, bool activity)
        {
            game.LogIn();
            game.Wait(2);
            Assert.Equal(gift, game.Shown<SignInVipLayer>() is not null);
            if (gift)
                game.Click("SignInVipLayer/Main/Sure");
            game.Click("SignInLayer/Main/Close");
            game.Wait(1);
            Assert.Equal(activity, game.Shown<ActionLayer>() is not null);
            // The next launch is a new process, so what the cache holds has to be saved before
            // this one ends.
            LocalCache.Save();
        }

        // The launches share data and clock: the first shows both popups, the second, on the same
        // day, neither, and the third, a day later, the activity alone.
        Journey.Run(
            game => Expect(game, gift: true, activity: true),
            game => Expect(game, gift: false, activity: false),
            game =>
            {
                game.Time.Advance(TimeSpan.FromDays(1));
                Expect(game, gift: false, activity: true);
            },
            game =>
            {
                // No day has passed since the launch before, so the new activity alone must bring
                // the panel back.
                game.Server.Feature<Activities>().Current = "spring";
                Expect(game, gift: false, activity: true);
            });
    }

    [Fact]
    public void Under_review_the_remaining_buttons_close_ranks() => Journey.Run(game =>
    {
        game.EnterLobby();
        var hall = game.See<HallLayer>();
        Config.REVIEW_STATE = true;
        // Taken from the full row of buttons, before the hall is built again under review, as the
        // slots to measure the new row against.
        float[] slots = [.. hall.bottomBtns.Select(button => button.X)];
        SceneMgr.EnterHall();
        // Once the old hall is gone, See below can find none but the new one.
        game.Until(() => hall.IsDestroyed);
        game.Wait(1);

        // The first four remaining buttons fill slots 0 to 3 without a gap, while the mall keeps
        // slot 7.
        Assert.Equal(
            [("btnRank", slots[0]), ("btnTask", slots[1]), ("btnWelfare", slots[2]), ("btnEmail", slots[3]), ("btnMall", slots[7])],
            game.See<HallLayer>().bottomBtns.Where(button => button.Active).Select(button => (button.Name, button.X)));
    });

    [Fact]
    public void Online_counts_follow_the_listed_rooms() => Journey.Run(game =>
    {
        game.EnterLobby();
        var hall = game.See<HallLayer>();
        int Count(SceneObject panel) => int.Parse(panel.Child("Text").Get<Label>().Text, CultureInfo.InvariantCulture);
        // The listed rooms hold 300 + 400 = 700 users, and none is a Shanghai room. The labels are
        // held to ranges, 200 values wide for the first game and 2000 for the other, not to exact
        // numbers.
        RoomMgr.Instance.roomInfoList =
            [new() { GameType = "SanRenDDZ", UserCount = 300 }, new() { GameType = "SanRenDDZ", UserCount = 400 }];
        GlobalEvent.DispatchEvent(EventProtocol.UpdateRoomPepoleNum);
        Assert.InRange(Count(hall.SanRenDDZ_PeoplePanel), 3600, 3799);
        Assert.InRange(Count(hall.SHDDZ_PeoplePanel), 8000, 9999);
    });

    [Fact]
    public void The_leaderboard_sorts_its_rows_and_keeps_what_a_short_reply_leaves_out() => Journey.Run(game =>
    {
        long me = game.UserId;
        // The ranks come as 11, 1, 7, out of order. The player's own row, the one with a uid, has
        // no weight, and the score list does not name the player at all.
        game.Server.Faults.RewriteReply = (route, reply) => route != "rankingInfo/phoneGameRankList" ? reply : $$"""
            {"code":0,"phoneMyScoreRankList":{"winScore":"77"},
             "phoneWeightRankList":[{"ranking":11,"nickname":"丙","head":"x"},{"ranking":1,"nickname":"甲","head":""},
                                    {"ranking":7,"nickname":"乙","uid":"{{me}}"}],
             "phoneYesterdayWeightRankList":[{"ranking":1,"nickname":"丁","weight":12345}],
             "phoneScoreRankList":[{"ranking":1,"nickname":"戊"}]}
            """;
        game.EnterLobby();
        game.Click("排行");
        game.Wait(1);
        var board = game.See<RankLayer>();
        Assert.Equal(["甲", "乙", "丙"], board.Owner.GetInTree<RankChild>().Select(row => row.nickName.Text));
        // The row with the player's uid gives rank 7, and its missing weight reads as 0.
        Assert.Equal(("7", "0"), (board.myRank.Text, board.myScore.Text));
        // Yesterday's weight of 12345 is shortened to 1.23万. That list names one player, and the
        // placeholder stands twice.
        Assert.Equal((true, 2), (game.Sees("积分:1.23万"), game.Texts.Count(text => text == "虚位以待")));

        game.Click("今日得分王");
        game.See("去得分");
        // The list lacks the player, hence no rank, but the 77 still comes from
        // phoneMyScoreRankList.
        Assert.Equal(("未上榜", "77"), (board.myRank.Text, board.myScore.Text));
        game.Click("Box");
        game.See("上海得分王获得者");
        // Neither 丁 nor 戊 comes with a head in the reply; avatar 112 is expected instead.
        Assert.Same(HeadUtil.GetHeadSpriteByIndex(112), game.See<RewardBoxLayer>().kingHead.Sprite);
        game.Screenshot("lobby-ranking-king");
    });

    [Fact]
    public void Feedback_reaches_the_platform_as_typed() => Journey.Run(game =>
    {
        game.EnterLobby();
        game.Click("客服");
        game.Click("问题反馈");
        game.Click("发送");
        game.See("内容为空，无法发送");
        // An unescaped form would break at the & and the =, so the text shows whether it is
        // encoded on its way. The query below also proves that the empty attempt stored no row.
        game.Fill("Ask", "a&b=c 很好");
        game.Click("发送");
        game.See("反馈成功");
        game.Until(() => game.Shown<FeedBackLayer>() is null);
        Assert.Equal(["a&b=c 很好"], game.Server.Db.Query<string>($"SELECT text FROM feedback"));
    });

    [Fact]
    public void The_policy_page_is_shown_and_then_lets_touches_through() => Journey.Run(game =>
    {
        game.EnterLobby();
        GlobalEvent.DispatchEvent(EventProtocol.CompenentPrivacy);
        game.Click("刷新");
        game.Screenshot("lobby-policy", 1);
        Assert.EndsWith("service/privacyPolicy?id=20", game.See<UniWebLayer>().web.webView.View.Url, StringComparison.Ordinal);
        game.Click("返回");
        // This click reaches the lobby's button if the closed page no longer catches touches.
        game.Click("客服");
        game.See<CustomerLayer>();
    });

    /// <summary>
    /// A row gives the route to hold back, the clicks, parted by commas, that lead to its request,
    /// and the button that closes the panel.
    /// </summary>
    [Theory]
    [InlineData("api/userinfo_full", "HeadImg", "Close")]
    [InlineData("api/whetherChange", "HeadImg,修改昵称", "Close")]
    [InlineData("api/updatehead", "HeadImg,HeadImg,确定", "Close")]
    [InlineData("hourmatch/hourMatchRoominfo", "四人比赛", "Back")]
    [InlineData("hourmatch/midMatchRank", "四人比赛,1000福卡赛", "Back")]
    [InlineData("api/whethermail", "排行", "Back")]
    public void Closing_a_panel_before_its_reply_logs_no_error(string route, string clicks, string close) => Journey.Run(game =>
    {
        game.EnterLobby();
        game.Server.Faults.Stall(route);
        foreach (var button in clicks.Split(','))
        {
            game.Click(button);
            game.Wait(1);
        }

        // Makes sure that the request is really hanging when the panel closes; otherwise the
        // journey would pass without testing anything.
        game.Until(() => game.Server.Faults.StalledRequests == 1);
        game.Click(close);
        game.Wait(1);
        // Lets the held reply go, now that its panel is closed. No assertion follows, because
        // Journey checks the log after the body.
        game.Server.Faults.Clear();
        game.Wait(1);
    });
}
