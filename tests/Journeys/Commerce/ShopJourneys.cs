/*
 * Follows purchases from the shop to the balance: packs, silver and gold cards, channel prices,
 * store receipts and channel notices. Most journeys choose a price, go to a payment method with
 * GoToPay, confirm or cancel on the payment page, and then compare the account with a sum that
 * starts from 20,000. Where the wording of a request matters, a list from Requests is taken before
 * the purchase and compared afterwards. The last journeys call PayProcess directly, as its state
 * flags and callbacks are what they check.
 */
namespace DouDiZhu.Journeys;

public sealed class ShopJourneys
{
    [Fact]
    public void A_pack_and_a_card_are_bought_and_a_cancelled_payment_costs_nothing() => Journey.Run(game =>
    {
        game.EnterLobby();
        var orders = game.Requests("Order");
        game.Click("商城");
        game.Pictures("shop", 1.3f);

        game.Click("￥68");
        game.See(" 积分x680000");
        game.Pictures("shop-confirm");
        game.GoToPay("微信支付");
        game.Click("确认支付");
        game.See("支付成功！");
        // The first purchase of a pack is doubled: 20,000 + 680,000 + 680,000. The bonus label
        // goes from this pack but stays on the one that offers 60,000.
        game.ExpectBalance(20_000 + 680_000 + 680_000);
        Assert.Null(game.Shown<ConfirmPayLayer>());
        Assert.False(game.Sees("首充多送680000"));
        Assert.True(game.Sees("首充多送60000"));

        game.Click("￥68");
        game.GoToPay("支付宝");
        game.Click("取消");
        // Cancelling leaves the confirmation open, so the next payment starts without pressing the
        // price again. It still creates an order of its own, which is why the list below has two
        // Alipay orders for 68.
        game.ExpectBalance(1_380_000);
        game.GoToPay("支付宝");
        game.Click("确认支付");
        // The same pack has used its first-purchase bonus, so this time it adds 680,000 once.
        game.ExpectBalance(1_380_000 + 680_000);

        foreach (var (tab, price, picture) in new[] { ("银卡", "￥30", "silver"), ("金卡", "￥300", "gold") })
        {
            game.Click(tab);
            game.Screenshot($"shop-{picture}", 1.5f);
            game.Click(price);
            game.GoToPay(tab == "银卡" ? "微信支付" : "支付宝");
            game.Click("确认支付");
        }
        game.ExpectBalance(2_060_000);
        // The silver days add to the three that a new account already has, while gold starts from
        // none. Buying the cards leaves the score as it was.
        Assert.Equal((3 + 30, 30), (Me.lobbyCache.nSilveryDays, Me.lobbyCache.nGoldDays));
        Assert.Equal(
            [
                "api/initWeChatOrder attach=firstTrades memberId=ID money=68 source=0",
                "api/initAliPayOrder attach=firstTrades memberId=ID money=68 source=0",
                "api/initAliPayOrder attach=firstTrades memberId=ID money=68 source=0",
                "vip/initWeChatOrder attach=firstTrades edition=1 memberId=ID money=30 vipdays=2",
                "vip/initAliPayOrder attach=firstTrades edition=1 memberId=ID money=300 vipdays=3",
            ],
            orders.Select(order => order.Replace($"{game.UserId}", "ID")));

        game.Click("背景");
        game.Screenshot("shop-backgrounds", 1.5f);
        foreach (var (link, panel) in new[] { ("购买协议", "AgreementLayer"), ("隐私说明", "PrivacyLayer") })
        {
            game.Click(link);
            game.Screenshot($"shop-{panel}");
            game.Close(panel);
            // The check runs after both links, so it also shows that the privacy link did not open
            // the agreement.
            Assert.Null(game.Shown<AgreementLayer>());
        }
    });

    [Theory]
    [InlineData("Huawei")]
    [InlineData("Oppo")]
    [InlineData("Xiaomi")]
    public void A_channel_build_shows_and_pays_its_own_prices(string channel) => Journey.Run(game =>
    {
        // The channel is set before the lobby opens, so the shop is built with that channel's
        // prices and bonus rule.
        game.Deployment = game.Deployment with { ChannelId = channel };
        game.EnterLobby();
        game.Click("商城");
        game.See("首充多送50%");
        game.Click("￥30");
        game.See(" 积分x210000");
        game.GoToPay("支付宝");
        game.Click("确认支付");
        // The channel's first-purchase bonus is half the pack: 210,000 plus 105,000, on top of the
        // starting 20,000.
        game.ExpectBalance(20_000 + 210_000 + 105_000);

        game.Click("金卡");
        game.Click("￥318");
        game.GoToPay("支付宝");
        game.Click("确认支付");
        game.Until(() => Me.lobbyCache.nGoldDays == 30);
    });

    [Fact]
    public void A_player_left_short_by_a_hand_buys_at_the_table_and_plays_on() => Journey.Run(game =>
    {
        var table = TableDriver.Sit(game, GameIndex.SanRenDDZ, 5000);
        table.PlayOut();
        // The balance is lowered once the hand is over, so the lack of score shows when the player
        // asks to continue, not during play.
        game.SetBalance(10);
        game.Wait(0.3f);
        game.Click("继续游戏");
        game.Click(game.See<CommonMsg>().confirm.Owner.Parent!);
        game.Click("￥6");

        // Longer than the result panel would stay.
        game.Wait(21);
        game.GoToPay("支付宝");
        game.Click("确认支付");
        game.Wait(1);

        // 10 + 60,000 + 60,000 gives 120,010. The server's account and the client's copy are both
        // compared, because the table goes on with the latter.
        Assert.Equal((120_010, 120_010), (game.Account.Score, Me.userInfo.score));
        Assert.False(game.Sees("首充多送60000"));
        game.Close("ShopLayer");
        game.Click("继续游戏");
        game.Until(() => TableParts.Hand.isGameStart);
    });

    [Fact]
    public void Only_an_order_refused_with_minus_one_is_explained() => Journey.Run(game =>
    {
        game.EnterLobby();
        game.Click("商城");
        game.Click("￥6");
        game.Log.Expect("今日限额");
        // Code 2 comes before -1 so that the message shown for -1 can't still be on screen when
        // its absence is checked. Both refusals carry the same text.
        foreach (int code in new[] { 2, -1 })
        {
            game.Server.Faults.Refuse("api/initAliPayOrder", code, "今日限额");
            game.Click("支付宝");
            game.Click("Confirm");
            game.Wait(1);
            Assert.Equal(code == -1, game.Sees("今日限额"));
            Assert.False(game.Sees("不会产生真实扣款"));
        }
        // A refused order leaves the confirmation open, so the player can try again.
        Assert.NotNull(game.Shown<ConfirmPayLayer>());
    });

    [Fact]
    public void A_shop_opened_on_a_card_still_has_its_packs_and_closes_without_stopping_other_tweens() => Journey.Run(game =>
    {
        game.EnterLobby();
        game.Click("福利");
        game.Click("去购买");
        game.See("金卡会员");
        Assert.False(game.Sees("已连续包月"));
        Me.lobbyCache.goldRenew = 1;
        // The flag alone changes no label; the event makes the open shop read it again without
        // being reopened.
        GlobalEvent.DispatchEvent(EventProtocol.UserSubscribeInfo);
        game.See("已连续包月");
        game.Screenshot("shop-subscribed", 1.3f);
        game.Click("积分");
        game.See("5880000");

        // This tween belongs to an object outside the shop and needs three seconds. It is still
        // moving when the shop closes, and must reach 100 all the same.
        var mover = new SceneObject("Mover", UIMgr.SceneCanvas);
        mover.MoveToX(100, 3);
        game.Close("ShopLayer");
        Assert.Null(game.Shown<ShopLayer>());
        game.Until(() => mover.X == 100);
    });

    [Fact]
    public void The_silver_row_of_a_lapsed_card_opens_the_gold_tab_as_it_always_has() => Journey.Run(game =>
    {
        // The account is read for its effect, before the clock moves, so that its three-day silver
        // card has lapsed after four days.
        _ = game.Account;
        game.Time.Advance(TimeSpan.FromDays(4));
        game.EnterLobby();
        game.Click("福利");
        var silver = SceneObject.FindAll<WelfareChildItem>()
            .Single(row => row.welfareType == WelfareChildType.WelfareType_SileryCard);
        game.Click(silver.GoBtn);
        game.See("金卡会员");
        Assert.True(game.See<ShopLayer>().GoldVipToggle.IsOn);
    });

    [Fact]
    public void A_store_order_sends_the_previous_renew_flag_and_ends_with_its_receipt() => Journey.Run(game =>
    {
        game.EnterLobby();
        var orders = game.Requests("Order");
        // The first order carries False although renewal is asked for, since the flag is sent as
        // it stood before. The receipt check then carries True, and so does the second order,
        // which asks for no renewal.
        PayProcess.DoiosVipPay(9, 218, 3, isRenew: true);
        game.Until(() => !PayProcess.IsBuyEnd);
        // The callback text is split at the bars: the second part becomes the order id and the
        // third the receipt, while the first is in no request.
        SceneObject.FindFirst<PlatformCompenent>()!.OnReceiveiOSPayBack("unsent|42|receipt");
        game.Until(() => PayProcess.IsBuyEnd);
        PayProcess.DoiosVipPay(6, 30, 2, isRenew: false);
        game.Until(() => !PayProcess.IsRenew);

        Assert.Equal(
            [
                $"vip/initAllOrderNew edition=2 isRenew=False memberId={game.UserId} money=218 paytype=10 viptype=3",
                "vip/checkIosOrder application=iosddz isRenew=True orderId=42 receipt-data=receipt",
                $"vip/initAllOrderNew edition=1 isRenew=True memberId={game.UserId} money=30 paytype=10 viptype=2",
            ],
            orders);
    });

    [Fact]
    public void A_channel_payment_is_confirmed_only_when_the_server_accepts_its_notice() => Journey.Run(game =>
    {
        game.Deployment = game.Deployment with { ChannelId = "Huawei" };
        game.EnterLobby();
        // The spy is put in after the lobby has opened, so the list holds the calls made from here
        // on.
        var calls = PhoneSpy.Listen();

        PayProcess.OnReceiveChannelPayResult("never paid");
        game.Wait(1);
        // A notice that matches no payment is refused by the server, so the channel SDK must not
        // be told of success.
        Assert.DoesNotContain("doPaySuccess", calls);

        PayProcess.DoChannelPay(0, 6, "40000积分", "Huawei");
        game.Click("确认支付");
        game.ExpectBalance(20_000 + 40_000 + 40_000);
        Assert.Single(calls, "doPaySuccess");
        // The log line must be the bare callback name, which keeps the notice's content out of the
        // log.
        Assert.Equal(
            "[PlatformCompenent.OnReceiveChannelPayBack]",
            Assert.Single(game.Log.Lines, line => line.Contains("OnReceiveChannelPayBack", StringComparison.Ordinal)));
    });
}
