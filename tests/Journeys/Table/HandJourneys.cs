/*
 * Plays three-player hands against the local server and checks that the screen agrees with it at
 * the decisions and at the result. A test seats the player, sets the replies in table.Answers or
 * gives them one by one, and lets TableDriver run to a chosen moment with UntilAsked, PlayUntil or
 * PlayOut. A FixedDeal settles cards and scripts the other seats where exact figures are expected.
 * The static members of TableParts stand for the table on screen, so they are read only after it
 * has been entered.
 */
using DouDiZhu.LocalPlatform;
using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Journeys;

/// <summary>Three-player hands from the deal to the result.</summary>
public sealed class HandJourneys
{
    [Theory]
    [InlineData(1, 0, "叫地主", "抢地主", false)]
    [InlineData(2, 1, "不叫", "不抢", false)]
    [InlineData(3, 2, "叫地主", "不抢", true)]
    public void Seeded_hands_stay_level_with_the_server(
        int seed, int seat, string call, string grab, bool noWash) => Journey.Run(game =>
    {
        game.Seed = seed;
        // This is the seat that the player gets, as the check of OwnSeat shows. FirstSeat of a
        // FixedDeal is another matter: it names the seat that decides first.
        game.Server.Rooms.FirstSeat = seat;
        game.SetBalance(60_000);
        game.LogIn();
        RoomMgr.Instance.roomType = noWash ? GameEnum.RoomType.NoShuffly : GameEnum.RoomType.Classic;
        game.EnterTable(GameIndex.SanRenDDZ);
        var table = new TableDriver(game);
        // The answers stay in force for both hands, since the driver is kept when the game
        // continues at the table.
        table.Answers[OperateGroup.CallLandLord] = call;
        table.Answers[OperateGroup.GrabLandLord] = grab;
        Assert.Equal((seat, noWash ? "NoWash10" : "Normal10"), (OwnSeat, View.gameType!.Sprite!.Name));

        table.PlayOut();
        game.Screenshot($"table-result-{seed}");
        game.Click("继续游戏");
        table.Until(() => Hand.isGameStart);
        table.PlayOut();

        Assert.Equal(2, LocalCache.GetInt("SanRenDDZGameCount"));
        game.Click("返回大厅");
        game.UntilScene(SceneType.HallScene);
    });

    [Fact]
    public void A_landlord_who_shows_doubles_and_plays_a_spring_wins_it_all() => Journey.Run(game =>
    {
        // The 17 cards dealt and the three at the bottom make up exactly the four plays below, 6 +
        // 8 + 4 + 2 = 20, so the landlord goes out without the others having played a card.
        var table = TableDriver.Sit(game, GameIndex.SanRenDDZ, 80_000, new FixedDeal("x KKKK JJJ TTT 34567 9")
        {
            Bottom = "X98",
            Scripts = { [1] = SeatScript.Passive with { ShowsCards = true }, [2] = SeatScript.Passive },
        });
        game.Screenshot("table-waiting");
        game.See("-250");
        table.UntilAsked(OperateGroup.ShowCards);
        game.Click("明牌×2");
        game.Screenshot("table-deal", 1.2f);
        table.UntilAsked(OperateGroup.CallLandLord);
        game.Screenshot("table-call");
        // The landlord's bottom cards arrive raised, so the first raised card marks the moment
        // they join the hand.
        table.PlayUntil(() => table.Raised != "");
        Assert.Equal("X98", table.Raised);
        // Twenty cards have 19 gaps of 46.5 units, which makes the 883.5 between the first and the
        // last.
        Assert.Equal((-455.75f, 427.75f), (OwnCards[0].X, OwnCards[^1].X));
        game.Screenshot("table-double");
        table.Answer("加倍");

        table.UntilAsked(OperateGroup.Play);
        // The player leads, so passing is barred, and so is playing until a legal set is raised.
        Assert.True(Buttons.BtnNotCanNot.Active && Buttons.BtnNotCanGameCardList.Active);
        game.Screenshot("table-lead");
        foreach (var play in new[] { "876543", "JJJTTT99", "KKKK", "Xx" })
        {
            table.Play(play);
            // The names are sorted by their place in the expected text, so the order on the table
            // does not matter: xX becomes Xx, because X has index 0 there.
            Assert.Equal(play, TableDriver.Names(View.outCards[0]).OrderBy(play.IndexOf).ToArray());
            Assert.Single(View.effectPanel.Children);
            game.Screenshot($"table-play-{play.Length}", 0.6f);
        }

        // 15, doubled for two open hands, a joker among the bottom cards, the bomb, the rocket and the spring.
        Assert.False(table.IsOver);
        // That makes six doublings, one for each open hand and each other item: 15 × 64 = 960.
        game.See("倍数:960");
        // The player's own doubling counts in the row and not in the figure on the table: 960 × 2
        // = 1920.
        var own = table.PlayOut().players[0].Get<Client.DDZ.Player>();
        Assert.Equal(("1920", true, true), (own.ratio.Text, own.landLordLogo.Active, own.doubleTip.Active));
        game.Screenshot("table-won");

        // No button is pressed, so the countdown runs to its last second and then the hall must
        // follow by itself.
        game.See("<color=yellow>1</color>", 20);
        game.UntilScene(SceneType.HallScene, 2);
    });

    [Theory]
    [InlineData(1136, 640)]
    [InlineData(1024, 768)]
    [InlineData(1600, 720)]
    public void The_fullest_table_fits_the_screen(int width, int height) => Journey.Run(game =>
    {
        var table = TableDriver.Sit(game, GameIndex.SanRenDDZ, 32_750, new FixedDeal("", "3456789TJQ", "456789TJQK")
        {
            FirstSeat = 1,
            Scripts =
            {
                [1] = new SeatScript { Calls = true, ShowsCards = true, Doubles = true, Plays = ["3456789TJQ"] },
                [2] = new SeatScript { Grabs = false, ShowsCards = true, Plays = ["456789TJQK"] },
            },
        });
        // The size changes after the table has been built, so the layout has to adapt while in
        // use.
        game.Host.SurfaceSize = new Vector2(width, height);
        table.PlayUntil(() => table.Asked == OperateGroup.Play);
        game.Drag(TableDriver.PointOn(4), TableDriver.PointOn(8));
        // The stroke takes in both of its ends: cards 4 to 8 are five, and the range leaves out
        // index 9.
        Assert.Equal(table.Held[4..9], table.Raised);
        game.Screenshot($"table-{width}x{height}", 1.5f);

        // World coordinates start from the middle of the screen, so its corner lies at minus half
        // the size.
        var screen = new Rect(-Display.Size / 2, Display.Size);
        Assert.All(SceneObject.FindAll<CardSprite>().Select(card => card.Owner.WorldBounds), box =>
            Assert.True(screen.Contains(box.Min) && screen.Contains(box.Min + box.Size)));
        table.PlayOut();
        game.Screenshot($"table-result-{width}x{height}");
    });

    [Fact]
    public void Left_alone_the_clock_declines_and_the_server_plays() => Journey.Run(game =>
    {
        var table = TableDriver.Sit(game, GameIndex.SanRenDDZ, 5000, new FixedDeal
        {
            Scripts = { [1] = SeatScript.Passive with { Calls = true }, [2] = SeatScript.Passive },
        });
        table.UntilAsked(OperateGroup.CallLandLord);
        // The client's clock must run out between 14.5 and 15.7 seconds.
        game.Wait(14.5f);
        Assert.Equal(OperateGroup.CallLandLord, table.Asked);

        // The server would wait two seconds longer.
        game.Wait(1.2f);
        Assert.Equal("bujiao", OwnHead.choice.Get<Image>().Sprite!.Name);

        // 5000 is less than the 800 base scores that doubling takes.
        table.UntilAsked(OperateGroup.Double);
        // The barred button must swallow the click: five seconds later the question is still open.
        game.Click(Buttons.BtnNotCanDouble!);
        game.Wait(5);
        Assert.Equal(OperateGroup.Double, table.Asked);
        table.UntilAsked(OperateGroup.Play);
        game.See("你已经超时，6次超时将计为逃跑！", 30);

        game.Click("托管");
        game.Screenshot("table-trusteeship", 1.5f);
        table.Until(() => table.IsOver, 600);
        // One timeout is short of the six in the warning, and trusteeship plays the rest, so no
        // seat may end as an escape.
        Assert.DoesNotContain(table.Server.Outcomes!, outcome => outcome.Result == Transport.GameResult.Escape);
    });
}
