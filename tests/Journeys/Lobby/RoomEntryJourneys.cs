/*
 * Plays the ways from the lobby to a table, by the lists and by quick start, along with the
 * refusals for score and for a ban, and checks that drawing rests under a room list. Local
 * functions hold the repeated rounds: SitAndLeave ends back in the lobby, while Refused ends where
 * it began, with its message closed. The order of the calls matters, since the last game played
 * decides what the lobby's quick start opens.
 */
using DouDiZhu.Transport;

namespace DouDiZhu.Journeys;

public sealed class RoomEntryJourneys
{
    [Fact]
    public void A_new_player_reaches_a_table_by_each_list_and_by_quick_start_and_comes_back() => Journey.Run(game =>
    {
        void SitAndLeave(string button, GameIndex expected, int lowestBet, GameEnum.RoomType variant)
        {
            game.Wait(1.5f);
            game.Click(button);
            // The scene alone is not enough: the seat must be given and the loading cover gone
            // before the button to leave is clicked.
            game.Until(() => SceneMgr.IsTableScene() && Me.roomCache.tableID >= 0 && game.Shown<ConnectLoading>() is null);
            var room = RoomMgr.Instance;
            Assert.Equal((expected, lowestBet, variant), (room.gameIndex, room.rankData![0], room.roomType));
            game.Click("离开");
            game.UntilScene(SceneType.HallScene);
            game.CloseOpeningPopups();
        }

        game.LaunchToLogin();
        game.Click("Consent");
        game.Click("游客登录");
        game.CloseOpeningPopups();

        game.Click("三人斗地主");
        game.Click("经典场");
        // In the classic variant the badges for play without shuffling stay invisible.
        Assert.All(game.See<RoomLayer>().noShufflyImgs, badge => Assert.Equal(0, badge.Alpha));
        SitAndLeave("普通场", GameIndex.SanRenDDZ, 60, GameEnum.RoomType.Classic);

        // The lobby's quick start repeats the last game; a list starts without shuffling again.
        SitAndLeave("快速开始", GameIndex.SanRenDDZ, 10, GameEnum.RoomType.Classic);
        // Leaving a table ends in the lobby, so the list has to be opened anew.
        game.Click("三人斗地主");
        SitAndLeave("快速开始", GameIndex.SanRenDDZ, 10, GameEnum.RoomType.NoShuffly);
        game.Click("上海斗地主");
        SitAndLeave("普通场", GameIndex.ShanghaiDDZ, 2000, GameEnum.RoomType.NoShuffly);
    });

    [Fact]
    public void Nothing_is_drawn_under_a_room_list_and_the_lobby_moves_again_after_it() => Journey.Run(game =>
    {
        bool IsStill()
        {
            // Draws what was still waiting, so that a need to draw afterwards comes from something
            // that moved during the steps.
            game.Render().Dispose();
            game.Step(60);
            return !game.Loop.NeedsDraw;
        }

        game.EnterLobby();
        // Shows that the lobby does move; without this, the stillness under the list would prove
        // nothing.
        Assert.False(IsStill());
        game.Click("上海斗地主");
        game.Wait(2);
        Assert.True(IsStill());

        game.Click("Back");
        game.Wait(2);
        Assert.NotNull(game.FindControl("邮件"));
        Assert.False(IsStill());
    });

    [Fact]
    public void Too_little_and_too_much_score_are_refused() => Journey.Run(game =>
    {
        void Refused(int score, string button, string text)
        {
            game.SetBalance(score);
            game.Wait(1.5f);
            game.Click(button);
            game.See(text);
            game.Wait(0.3f);
            game.Click("CommonMsg/Main/Close");
            // Waits for the message to go, so that the next call's See cannot be met by this one.
            game.Until(() => game.Shown<CommonMsg>() is null);
        }

        game.EnterLobby();
        game.SetBalance(899);
        game.Click("快速开始");
        game.Wait(1);
        // From the lobby, 899 neither opens a table nor brings a message; in the list below the
        // same score is refused with one.
        Assert.True(game.Shown<HallLayer>() is not null && game.Shown<CommonMsg>() is null);

        game.Click("上海斗地主");
        // The scores refused as too low are each one short of the limit: 900, 180,000, 5000 and
        // 4500.
        Refused(899, "快速开始", "进入新手场至少需要900积分");
        Refused(179_999, "高级场", "进入高级场至少需要18万积分");
        // Stands in for games played: with the count at 11, a score of 90,001 is too high for the
        // 新手场.
        LocalCache.SetInt("SHDDZGameCount", 11);
        Refused(90_001, "新手场", "您的积分太高啦");
        game.Click("Back");
        game.Wait(1.5f);

        game.Click("三人斗地主");
        Refused(4999, "普通场", "进入普通场至少需要5000积分");
        game.Click("Back");
        game.Wait(1.5f);

        game.Click("四人比赛");
        game.Wait(1);
        game.Click("100福卡赛");
        Refused(4499, "立即比赛", "进入100福卡赛至少需要4500积分");
    });

    [Fact]
    public void A_banned_account_is_kept_from_the_games_but_not_from_the_rest() => Journey.Run(game =>
    {
        game.EnterLobby();
        // Set on the client's copy after the lobby is entered, so the login itself is not
        // affected.
        Me.serverUserInfo.State = UserState.BanLogin;
        foreach (var button in new[] { "上海斗地主", "三人斗地主", "四人比赛", "快速开始" })
        {
            game.Click(button);
            game.See("你已被管理员封停账号");
            game.Click("Confirm");
            game.Until(() => game.Shown<CommonMsg>() is null);
        }

        // The ban must not reach further than the games: the service panel still opens.
        game.Click("客服");
        game.See<CustomerLayer>();
    });
}
