/*
 * Plays the mall through its controls, exchanging cards for products and joining a draw, and
 * compares what the screens show with the server's orders and the player's balance. Each journey
 * starts with a number of cards chosen to make a product just affordable or just too dear. Server
 * faults hold back or refuse requests, to test double clicks, refusals and replies that arrive
 * late. Abandon serves the last of these: it closes a panel while its request is held and then
 * lets the reply through.
 */
using DouDiZhu.LocalPlatform;

namespace DouDiZhu.Journeys;

/// <summary>
/// The sums rest on the products' prices: 10 cards for 2万积分, 150 for 鎏金扑克礼盒 and 260 for 小笼包抱枕. A
/// change of price breaks the balances asserted here.
/// </summary>
public sealed class ExchangeJourneys
{
    [Fact]
    public void A_virtual_and_a_delivered_product_are_exchanged() => Journey.Run(game =>
    {
        // 270 is the price of both products, 10 and 260, so the second exchange also tests
        // spending the very last card.
        game.EnterMall(cards: 270);
        int score = game.Account.Score;
        game.Screenshot("mall-products");
        Assert.All(SceneObject.FindAll<ExchangeItemChild>(), row => Assert.EndsWith(".png", row.ItemImage.Sprite!.Name));

        game.Click("2万积分");
        game.FillRecipient("王 芳");
        // A virtual product asks for no street, yet its order still carries the area that the form
        // starts with, as the address below shows.
        Assert.Null(game.FindControl("Street"));
        game.Screenshot("mall-form-virtual");
        game.Click("确认提交");
        game.See<IndianaSuccessLayer>();
        game.Screenshot("mall-success");
        game.Click("知道了");
        game.UntilGone<IndianaSelectAreaLayer>();
        game.AssertCards(260);
        Assert.Equal(score + 20_000, Me.userInfo.score);
        Assert.Equal(("王芳", "北京市北京市东城区"), (game.Orders[0].Name, game.Orders[0].Address));

        // Its price is all that is left.
        game.Click("小笼包抱枕");
        // The space is dropped and the remaining six characters are cut to five, so the order is
        // for 欧阳小小明. The space within the street, by contrast, is kept.
        game.FillRecipient("欧阳 小小明明");
        game.Choose("Province", "四川省");
        game.Choose("City", "阿坝藏族羌族自治州");
        game.Click("District");
        game.Screenshot("mall-form-districts");
        game.Click("九寨沟县");
        game.Fill("Street", "漳扎镇 8号&2楼");
        game.Screenshot("mall-form");
        game.Click("确认提交");
        game.Click("IndianaSuccessLayer/Main/Close");
        game.UntilGone<IndianaSelectAreaLayer>();
        game.AssertCards(0);
        // Orders[0] is the newest order: it was the virtual product's above and is the delivered
        // one's now.
        Assert.Equal(
            ("欧阳小小明", MallSteps.Phone, "四川省阿坝藏族羌族自治州九寨沟县漳扎镇 8号&2楼"),
            (game.Orders[0].Name, game.Orders[0].Phone, game.Orders[0].Address));

        game.Click("记录");
        game.See("未配送");
        game.See("已签收");
        game.Screenshot("mall-records-exchanges");
    });

    [Fact]
    public void The_form_checks_its_fields_sends_once_and_survives_a_refusal() => Journey.Run(game =>
    {
        game.EnterMall(cards: 400);
        game.Click("鎏金扑克礼盒");
        // Each row leaves a later field wrong as well, which pins the order of the checks: a blank
        // name is reported before the empty phone, and a short phone before the missing address.
        foreach (var (name, phone, fault) in new[] { ("  ", "", "姓名"), ("李雷", "138", "手机号"), ("李雷", MallSteps.Phone, "收货地址") })
        {
            game.FillRecipient(name, phone);
            game.Click("确认提交");
            game.See($"请填写正确的{fault}");
        }

        // What an input method is still spelling doesn't count towards the five characters.
        var form = game.See<IndianaSelectAreaLayer>();
        game.Fill("请输入姓名", "司马");
        // 司马 and the eight characters being spelt would overrun the limit of five. Only the
        // committed 相如 counts, which makes four.
        game.Send(new InputEvent(InputKind.Composition) { Text = "xiang ru" });
        game.Type("相如");
        Assert.Equal("司马相如", form.NickNameInputField.Text);

        game.Choose("Province", "内蒙古");
        game.Choose("City", "乌海市");
        game.Click("District");
        game.Fill("Street", "新华街1号");
        // Lowered after the form was opened with 400 cards, so that the shortage, one card below
        // the price of 150, comes up only on sending. The form keeps its fields for the next try.
        game.SetBalance(149, Currency.VScore);
        game.Click("确认提交");
        Assert.Equal("福卡数量不足", game.See<CommonMsg>().textMain.Text);
        game.Screenshot("mall-refused");
        game.Click("CommonMsg/Main/Close");
        game.UntilGone<CommonMsg>();

        game.SetBalance(400, Currency.VScore);
        // With the request held, the second click arrives while the first is still unanswered. One
        // order and a balance of 400 - 150 = 250 show that only one exchange was made.
        game.Server.Faults.Stall("api/shopChangeNew");
        game.Click("确认提交");
        game.Click("确认提交");
        game.Server.Faults.Clear();
        game.Click("知道了");
        game.UntilGone<IndianaSelectAreaLayer>();
        Assert.Equal("内蒙古乌海市新华街1号", Assert.Single(game.Orders).Address);
        game.AssertCards(250);

        // After this refusal the form closes once the message is confirmed, and the 250 cards are
        // untouched.
        game.Server.Faults.Refuse("api/shopChangeNew");
        game.Click("10元话费");
        game.FillRecipient("李雷");
        game.Click("确认提交");
        game.Click("Confirm");
        game.UntilGone<IndianaSelectAreaLayer>();
        game.AssertCards(250);
    });

    [Fact]
    public void The_shortfall_box_leads_to_the_help_and_to_a_room_list() => Journey.Run(game =>
    {
        // One card short of the 10 that the product costs, so the shortfall box comes up in place
        // of the form.
        game.EnterMall(cards: 9);
        game.Click("2万积分");
        game.See("福卡数量不足");
        game.Screenshot("mall-shortfall");
        game.Click("了解夺宝");
        game.See<IndianaHelpLayer>();
        Assert.Null(game.Shown<IndianaMsg>());
        game.Screenshot("mall-help");
        game.Click("IndianaHelpLayer/Main/Close");

        // The help took the place of the box, so the product is clicked again to try the box's
        // other way out.
        game.Click("2万积分");
        game.Click("去赢福卡");
        var rooms = game.See<RoomLayer>();
        game.UntilGone<IndianaLayer>();
        game.Wait(1.5f);
        Assert.Equal(GameIndex.ShanghaiDDZ, rooms._gameIndex);
        // Being in the scene isn't enough; both buttons must be where a player can click them.
        Assert.All([rooms.quckStart, rooms.rooms[0]], button => Assert.NotNull(Player.Reach(button)));
        game.Screenshot("mall-to-room-list");
    });

    [Fact]
    public void Replies_to_closed_panels_do_nothing() => Journey.Run(game =>
    {
        game.EnterMall(cards: 100);
        Abandon<IndianaMyRewardLayer>(game, () => game.Click("我的奖品"));
        Abandon<ExchangeRecordLayer>(game, () => game.Click("记录"));
        game.Click("2万积分");
        game.FillRecipient("王芳");
        Abandon<IndianaSelectAreaLayer>(game, () => game.Click("确认提交"));
        Assert.Null(game.Shown<IndianaSuccessLayer>());
        // Closing the form doesn't undo the exchange: the server still takes 10 of the 100 cards,
        // and only the success panel stays away. The draw below costs one more, leaving 89.
        game.AssertCards(90);

        game.Click("幸运夺宝");
        game.OpenDraw(0);
        Abandon<IndianaMyCodeLayer>(game, () => game.Click("我的夺宝码"));
        Abandon<IndianaProductLayer>(game, () => game.Click("立即夺宝"));
        Assert.False(game.Sees("恭喜您"));
        game.AssertCards(89);

        game.CloseMall();
        game.Server.Faults.Stall(Link.Api);
        // While the mall's requests are held, its raffle tab can't be used. The mall is then
        // closed before the replies come, and no product rows may appear.
        Assert.False(game.OpenMall().IndianaToggle.Interactable);
        game.Screenshot("mall-loading");
        game.CloseMall();
        game.Server.Faults.Clear();
        game.Wait(0.5f);
        Assert.Empty(SceneObject.FindAll<ExchangeItemChild>());
    });

    [Fact]
    public void Both_pages_fill_a_taller_screen() => Journey.Run(game =>
    {
        game.EnterLobby();
        game.Host.SurfaceSize = new(1024, 768);
        game.Step(2);
        game.OpenMall();
        Assert.All(SceneObject.FindAll<ExchangeItemChild>(), row => Assert.NotNull(Player.Reach(row.Owner)));
        game.Screenshot("mall-products-4x3");
        game.Click("幸运夺宝");
        game.Screenshot("mall-raffle-4x3", settleSeconds: 1);
        game.Click("我的奖品");
        // Nothing has been won or exchanged in this run, so the prize panel must show its empty
        // text.
        game.See("还没有奖品");
        game.Screenshot("mall-prizes-empty-4x3");
    });

    /// <summary>Closes a panel while its request is held, and then lets the reply come.</summary>
    private static void Abandon<T>(Game game, Action request) where T : Component
    {
        game.Server.Faults.Stall(Link.Api);
        request();
        // Waits until the server really holds a request; a panel closed before its request went
        // out would test nothing.
        game.Until(() => game.Server.Faults.StalledRequests > 0);
        game.Wait(0.3f);
        game.Click(game.See<T>().Owner.Child("Main/Close"));
        game.UntilGone<T>();
        // Released only once the panel is gone, and followed by half a second in which the late
        // reply can arrive and do any harm before the caller asserts.
        game.Server.Faults.Clear();
        game.Wait(0.5f);
    }
}
