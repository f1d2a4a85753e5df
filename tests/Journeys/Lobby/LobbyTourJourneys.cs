/*
 * Tours the lobby's panels by clicking, at two screen shapes and with a picture of each stop, and
 * checks how a reward mail and a notice close. Visit clicks a button, waits for the panel's
 * component and takes the picture; Leave clicks a closing button and waits until no such component
 * is left. Their calls nest as the panels do, so an inner panel has to be left before the one that
 * opened it.
 */
namespace DouDiZhu.Journeys;

public sealed class LobbyTourJourneys
{
    /// <summary>
    /// The width stays 1136, so 852 makes the screen 4:3 (1136 × 3 / 4). The prefix keeps the two
    /// sets of pictures apart.
    /// </summary>
    [Theory]
    [InlineData("lobby", 640)]
    [InlineData("lobby-4x3", 852)]
    public void Every_panel_opens_by_clicking_and_closes_again(string prefix, int height) => Journey.Run(game =>
    {
        void Visit<T>(string button, string picture) where T : Component
        {
            game.Click(button);
            game.See<T>();
            game.Screenshot($"{prefix}-{picture}", settleSeconds: 1.6f);
        }

        void Leave<T>(string button = "Close") where T : Component
        {
            game.Click(button);
            game.Until(() => SceneObject.FindFirst<T>() is null);
        }

        game.LogIn();
        game.Host.SurfaceSize = new Vector2(1136, height);
        game.CloseOpeningPopups();
        game.Screenshot(prefix);
        // The hall is open already, so Visit serves here to click and take the picture; the check
        // is the next line, that the closed strip offers no 得分王.
        Visit<HallLayer>("CloseStrip", "strip-closed");
        Assert.Null(game.FindControl("得分王"));
        game.Click("OpenStrip");

        Visit<RoomLayer>("三人斗地主", "rooms-three");
        Visit<GameRuleLayer>("玩法", "rules");
        Leave<GameRuleLayer>();
        Leave<RoomLayer>("Back");
        game.Wait(1);

        Visit<MatchLayer>("四人比赛", "matches");
        Visit<MatchInfoLayer>("1000福卡赛", "match");
        // Prizes stands twice to open the same tip again right after it closed.
        foreach (var toggle in new[] { "Format", "Rules", "Ranking", "Prizes", "Prizes" })
        {
            Visit<MatchTipLayer>(toggle, $"match-{toggle.ToLowerInvariant()}");
            Leave<MatchTipLayer>();
        }

        Visit<MatchSignUpLayer>("报名", "match-sign-up");
        Leave<MatchSignUpLayer>();
        Leave<MatchInfoLayer>("Back");
        Leave<MatchLayer>("Back");
        game.Wait(1);

        Visit<RankLayer>("排行", "ranking");
        Visit<RankHelpLayer>("Help", "ranking-help");
        Leave<RankHelpLayer>();
        Visit<RewardBoxLayer>("Box", "ranking-box");
        Leave<RewardBoxLayer>();
        // This room list opens from the ranking, and leaving it must lead back there, since the
        // ranking is left next.
        Visit<RoomLayer>("抢地主", "rooms-shanghai");
        Leave<RoomLayer>("Back");
        Leave<RankLayer>("Back");

        Visit<PlayerInfoLayer>("HeadImg", "profile");
        Visit<ModifyHeadLayer>("HeadImg", "avatars");
        Leave<ModifyHeadLayer>();
        Visit<ModifyNickNameLayer>("修改昵称", "rename");
        Leave<ModifyNickNameLayer>();
        Leave<PlayerInfoLayer>();

        Visit<CustomerLayer>("客服", "service");
        Visit<AboutUsLayer>("关于我们", "about");
        Leave<AboutUsLayer>();
        Visit<FeedBackLayer>("问题反馈", "feedback");
        Leave<FeedBackLayer>();
        Leave<CustomerLayer>();
        Visit<SettingLayer>("Setting", "settings");
        Leave<SettingLayer>();
    });

    [Fact]
    public void A_reward_mail_reveals_its_reward_before_it_closes_and_a_notice_closes_at_once() => Journey.Run(game =>
    {
        game.EnterLobby();
        UIMgr.OpenEmailRewardEffect([new(2, 50), new(1, 9)], "第 1 名的奖励", "恭喜您获得");
        // The spaces of the given text are shown as no-break spaces, so a search with plain ones
        // would not match.
        game.See("第\u00A01\u00A0名的奖励");
        game.Screenshot("reward-mail", 1);
        // With rewards in the mail, the first close reveals them instead of closing the mail.
        game.Click("Main/Close");
        game.See("关闭后自动删除已领奖邮件");
        game.Screenshot("reward", 1);
        // Both items found show 50, the count of the first reward; the 9 of the second is in
        // neither.
        Assert.Equal(["50", "50"], SceneObject.FindAll<RewardChild>().Select(item => item.rewardCount.Text));
        game.Click("RewardEffect/Close");
        game.Click("Main/Close");
        game.Until(() => game.Shown<RewardEffect>() is null);

        // An empty reward list makes it a notice: there is nothing to claim, and a single close is
        // enough.
        UIMgr.OpenEmailRewardEffect([], "今晚维护", "系统公告");
        game.See("今晚维护");
        Assert.False(game.Sees("领取"));
        game.Click("Main/Close");
        game.Until(() => game.Shown<RewardEffect>() is null);
    });
}
