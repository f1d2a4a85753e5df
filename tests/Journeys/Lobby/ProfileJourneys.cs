/*
 * Plays the profile panel: a new avatar, renaming with its checks and price, and the record of
 * hands. OpenProfile logs in and opens the panel; Rename fills the field and presses the button
 * but waits for no outcome, so its caller checks what follows. The first journey has two launches
 * on the same data, and the second relies on the free rename being used up in the first.
 */
using DouDiZhu.LocalPlatform;
using DouDiZhu.Transport;

namespace DouDiZhu.Journeys;

public sealed class ProfileJourneys
{
    [Fact]
    public void A_new_avatar_and_nickname_are_kept_and_the_next_rename_has_a_price() => Journey.Run(
        game =>
        {
            OpenProfile(game);
            game.Click("HeadImg");
            game.Wait(0.5f);
            game.Click("115");
            game.Click("确定");
            game.See("头像修改成功");
            game.Wait(0.5f);

            game.Click("修改昵称");
            game.See("第一次修改昵称免费");
            Rename(game, "小笼包");
            game.See("该昵称已被使用");

            // A name that fails the local check locks the button for five seconds.
            Rename(game, "王");
            // Pressed during the lock, so nothing is set: 4.5 seconds later the account still
            // lacks the name. Half a second more ends the lock, and the click then sends what the
            // field still holds.
            Rename(game, "静安小 囡囡呀");
            game.Wait(4.5f);
            Assert.NotEqual("静安小囡囡", game.Account.NickName);
            game.Wait(0.5f);
            game.Click("确定");
            game.See("恭喜修改成功!");
            // Of the typed 静安小 囡囡呀 the space and the last character are dropped.
            Assert.Equal("静安小囡囡", game.See<PlayerInfoLayer>().NickNameText.Text);
        },
        game =>
        {
            // One short of the price of 200,000, so the button must be off.
            game.SetBalance(199_999);
            OpenProfile(game);
            var bar = game.See<TopNode>();
            Assert.Equal(
                ("静安小囡囡", HeadUtil.GetHeadSpriteByIndex(115), false),
                (bar.nickName.Text, bar.headImg.Sprite, game.Account.Male));
            game.Click("修改昵称");
            game.See("对不起您的积分小于200000,请去充值");
            Assert.False(game.See<ModifyNickNameLayer>().SureBtn.Interactable);
            game.Wait(0.5f);
            // Closed and opened again, so that the panel judges the new balance.
            game.Click("Close");
            game.Wait(0.5f);

            game.SetBalance(200_000);
            game.Click("修改昵称");
            game.See("本次修改昵称需要花费积分:200000");
            Rename(game, "徐家汇");
            // A balance of exactly the price is enough and leaves 0.
            game.Until(() => Me.userInfo is { nickName: "徐家汇", score: 0 });
        });

    [Fact]
    public void The_name_at_the_press_is_set_even_if_the_field_changes_and_the_panel_closes() => Journey.Run(game =>
    {
        OpenProfile(game);
        game.Click("修改昵称");
        // Holds the name check back, so that the field can change and the panel close between the
        // press and the reply.
        game.Server.Faults.Stall("api/checkNickname");
        Rename(game, "老西门");
        game.Fill("NewName", "别的名字");
        game.Click("Close");
        game.Wait(1);
        game.Server.Faults.Clear();
        game.See("恭喜修改成功!");
        // Platform and lobby must both have the name from the press, not the one typed later.
        Assert.Equal(("老西门", "老西门"), (game.Account.NickName, game.See<TopNode>().nickName.Text));
    });

    [Fact]
    public void A_failed_price_request_shows_no_price_and_disables_the_button() => Journey.Run(game =>
    {
        OpenProfile(game);
        // Without a reply the price is unknown, so the panel must not let the player rename.
        game.Server.Faults.Refuse("api/whetherChange");
        game.Click("修改昵称");
        game.See("暂时无法修改昵称");
        Assert.False(game.See<ModifyNickNameLayer>().SureBtn.Interactable);
    });

    [Fact]
    public void The_profile_shows_the_hands_played_and_forgets_them_with_the_session() => Journey.Run(game =>
    {
        long id = game.Register("13812345678", "secret12");
        // Two wins in three hands give the 66.67% below. They are settled on the platform
        // directly, before the login.
        foreach (var result in new[] { GameResult.Win, GameResult.Win, GameResult.Lose })
            game.Server.Hands.Settle(id, RoomPlan.All[0], 10, new SeatOutcome(result, 0));
        OpenProfile(game, id);
        var profile = game.See<PlayerInfoLayer>();
        // The first three and last four digits of the number stay readable.
        Assert.Equal("138****5678", profile.AccountText.Text);
        Assert.True(game.Sees("66.67%") && game.Sees("已绑定手机"));
        game.Screenshot("lobby-profile-registered");
        game.Click("Close");
        game.Wait(0.5f);

        // Drops what the client remembers of the session. As the next request is refused too, old
        // figures on the panel could come from nowhere but a leftover.
        CtrMgr.Clear();
        game.Server.Faults.Refuse("api/userinfo_full");
        game.Click("HeadImg");
        game.See("暂无战绩");
        Assert.False(game.Sees("已绑定手机"));
    });

    /// <summary>
    /// The account is passed on to LogIn; the journey with a registered phone names its own.
    /// </summary>
    private static void OpenProfile(Game game, long? accountId = null)
    {
        game.LogIn(accountId);
        game.CloseOpeningPopups();
        game.Click("HeadImg");
        game.See("我的战绩");
        game.Wait(0.5f);
    }

    private static void Rename(Game game, string name)
    {
        game.Fill("NewName", name);
        game.Click("确定");
    }
}
