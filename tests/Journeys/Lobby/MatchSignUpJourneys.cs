/*
 * Plays the timed matches from the lobby: the fee, the states of slots and button, a tier whose
 * rules do not arrive, and the prize for a slot that ended between two launches. OpenTier enters
 * the lobby and clicks through to the 1000福卡赛, so balances, results and faults that the tier
 * should meet are set before it is called. Time is the game's own clock, which the journeys move
 * by hand or by waiting.
 */
using DouDiZhu.LocalPlatform;
using DouDiZhu.Transport;

namespace DouDiZhu.Journeys;

public sealed class MatchSignUpJourneys
{
    [Fact]
    public void Signing_up_costs_the_fee_once_and_the_button_opens_when_the_slot_starts() => Journey.Run(game =>
    {
        // The journeys begin at 14:10.
        game.Time.Advance(TimeSpan.FromMinutes(44));
        // One short of the fee, which is 55,000 − 45,000 = 10,000 as the later balances show.
        game.SetBalance(9999);
        OpenTier(game);
        game.Click("报名");
        game.Wait(0.5f);
        var rows = game.See<MatchSignUpLayer>().Owner.GetInTree<SignUpItemChild>();
        // It is now 14:54, so the slot of 14:00 has begun and is closed to sign-ups, while that of
        // 15:00 is open.
        Assert.Equal(
            [("14:00场次", false), ("15:00场次", true)],
            rows.Take(2).Select(row => (row.MatchTimeText.Text, row.SignUpBtn.Interactable)));
        game.Click(rows[1].SignUpBtn);
        game.See("积分不足，无法报名");
        game.Click("Confirm");
        game.Wait(0.5f);

        game.SetBalance(55_000);
        game.Click(rows[1].SignUpBtn);
        game.See("确认报名比赛");
        game.Click("Confirm");
        game.Until(() => !rows[1].SignUpBtn.Interactable);
        game.Screenshot("lobby-match-signed-up", 1);
        // The client's balance and the platform's must agree; a fee taken twice would leave
        // 35,000.
        Assert.Equal((45_000, 45_000), (Me.userInfo.score, game.Account.Score));
        game.Click("Close");

        // Less than 360 seconds are left until 15:00, so 370 are enough, and the range below pins
        // the button to the first two seconds of the hour.
        game.See("立即比赛", seconds: 370);
        Assert.InRange(Clock.Now.TimeOfDay, new TimeSpan(15, 0, 0), new TimeSpan(15, 0, 2));
        game.Click("立即比赛");
        game.Until(() => Me.roomCache.tableID >= 0);
        Assert.Equal([2000, 19_999], RoomMgr.Instance.rankData!);
    });

    [Fact]
    public void The_button_follows_the_servers_clock_and_the_rows_the_devices() => Journey.Run(game =>
    {
        long now = game.Time.GetUtcNow().ToUnixTimeSeconds();
        // The server's clock is 5000 seconds ahead. By it the last slot, which is signed up for,
        // is running and ends in 4 seconds (5004 − 5000), so the button shows and soon goes. By
        // the device's clock that slot starts in 4000 seconds. The third and fourth differ just in
        // their start, 200 and 400 seconds away.
        game.Server.Faults.RewriteReply = (route, reply) => route != "hourmatch/hourMatchRoominfo" ? reply : $$$"""
            {"code":0,"data":{"nowtime":{{{now + 5000}}},"primary":[],"mid":[
              {"starttime":{{{now - 90}}},"endtime":{{{now - 1}}},"isSignup":1},
              {"starttime":{{{now - 90}}},"endtime":{{{now - 1}}}},
              {"starttime":{{{now + 200}}},"endtime":{{{now + 900}}}},
              {"starttime":{{{now + 400}}},"endtime":{{{now + 900}}}},
              {"starttime":{{{now + 4000}}},"endtime":{{{now + 5004}}},"isSignup":1}]}}
            """;
        OpenTier(game);
        game.See("立即比赛");
        game.Until(() => !game.Sees("立即比赛"));
        game.Click("报名");
        Assert.Equal(
            ["yijieshu", "baoming2", "yibaoming3", "baoming1", "yibaoming1"],
            game.See<MatchSignUpLayer>().Owner.GetInTree<SignUpItemChild>()
                .Select(row => row.StatusImage.Sprite!.Name.Split('_')[^1]));
        game.Screenshot("lobby-match-slot-states");
        game.Click("Close");
        game.Click("Back");
        game.Click("100福卡赛");
        // The reply's primary list is empty, so this tier has no match to offer.
        game.See("暂无比赛");
    });

    [Fact]
    public void A_tier_stays_shut_while_its_replies_are_missing() => Journey.Run(game =>
    {
        // One refused reply, that of the rules, is enough to keep the tier at its loading text.
        game.Server.Faults.Refuse("hourmatch/matchRule");
        OpenTier(game);
        game.See("正在加载比赛信息...");
        Assert.Null(game.Shown<MatchInfoLayer>());
    });

    [Fact]
    public void A_slot_that_ends_while_the_platform_is_down_is_paid_at_its_next_start() => Journey.Run(
        game =>
        {
            var room = RoomPlan.All.First(plan => plan.MatchTier == 1);
            long rival = game.Server.Accounts.OfKind(AccountKind.Computer)[0].Id;
            // Three results each, stored without playing: the player gets 3 × 4000 = 12,000, shown
            // as 1.2万, and the rival 18,000, which makes the player second.
            foreach (long id in Enumerable.Repeat(new[] { game.UserId, rival }, 3).SelectMany(both => both))
                game.Server.Hands.Settle(id, room, 2000, new SeatOutcome(GameResult.Win, id == rival ? 6000 : 4000));
            OpenTier(game);
            game.Wait(1.5f);
            game.Click("排名");
            game.See("1.2万");
            game.Screenshot("lobby-match-ranked");
        },
        game =>
        {
            // The launch takes up the clock where the last one left it, soon after 14:10, so three
            // hours more put it well past the slot of 14:00.
            game.Time.Advance(TimeSpan.FromHours(3));
            game.EnterLobby();
            var mail = game.Server.Db.Query<string>($"SELECT body FROM mail WHERE title = '比赛奖励'");
            Assert.Equal(["您在3月10日14点场的1000福卡赛中获得第2名，奖励500福卡。"], mail);
        });

    private static void OpenTier(Game game)
    {
        game.EnterLobby();
        game.Click("四人比赛");
        game.Wait(1);
        game.Click("1000福卡赛");
    }
}
