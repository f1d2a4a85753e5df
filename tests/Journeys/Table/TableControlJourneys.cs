/*
 * Tries the controls of the three-player table: choosing cards, the menu and its panels, chat,
 * leaving, and lists of unexpected length from the server. The tests that need a table begin with
 * Follow, which gives the player a known hand and stops when the landlord's lead is to be
 * answered, so card places and hints can be worked out beforehand. Input arrives as clicks,
 * strokes and single touches, or by direct calls to the table's objects where a case needs them.
 * Results are read from the static TableParts, where View and Selection each keep a list of
 * selected cards that must agree.
 */
using DouDiZhu.Cards;
using DouDiZhu.LocalPlatform;
using DouDiZhu.Transport;
using static DouDiZhu.Client.TableParts;
using static DouDiZhu.Journeys.TableDriver;

namespace DouDiZhu.Journeys;

/// <summary>The hand, the menu and the panels of the three-player table.</summary>
public sealed class TableControlJourneys
{
    /// <summary>
    /// This spot lies above the hand, in world units from the middle of the screen. Two quick
    /// clicks on it lower the raised cards.
    /// </summary>
    private static readonly Vector2 Felt = new(0, 150);

    /// <summary>Seats the player as a farmer, facing the landlord's lead.</summary>
    private static TableDriver Follow(Game game, string lead)
    {
        // The 17 cards are listed in the order in which they are held, so PointOn(0) is the 2 and
        // PointOn(16) the 3. The lead is also dealt to seat 1, which must own what it plays.
        var table = Sit(game, GameIndex.SanRenDDZ, 50_000, new FixedDeal("2 AA K QQQ J T 9 88 7 6 5 4 3", lead)
        {
            Scripts = { [1] = new SeatScript { Calls = true, Plays = [lead] }, [2] = SeatScript.Passive },
        });
        // The player declines and seat 1 calls, which makes seat 1 the landlord.
        table.Answers[OperateGroup.CallLandLord] = "不叫";
        table.UntilAsked(OperateGroup.CallLandLord);
        // This card is raised before play begins. It must be down again by the player's turn, when
        // the stroke test expects no card raised.
        table.Select("2");
        table.PlayUntil(() => table.Asked == OperateGroup.Play);
        return table;
    }

    /// <summary>
    /// One event is sent by itself, so a press can stay down, move or be cancelled, which a click
    /// or a drag does not allow.
    /// </summary>
    private static void Touch(Game game, InputKind kind, Vector2 world) =>
        game.Send(new InputEvent(kind, Display.ToPixel(world)));

    /// <summary>
    /// The message goes straight to the table's handler, as if received. The numbers are the same
    /// for every speaker, so only the nickname at the front of the text tells which head is
    /// talking.
    /// </summary>
    private static void Hear(int localPos, string content) => RoomProtocolProcess.Instance.roomBehaviour!.OnReceiveTableChat(
        0, 0, -1, $"{Desk.GetPlayerByLocalPos(localPos)!.NickName} 对 所有人说", content, false);

    [Fact]
    public void A_card_is_raised_once_and_only_its_player_or_the_desk_sees_its_face() => Journey.Run(game =>
    {
        Follow(game, "77");
        var (two, ace) = (OwnCards[0].Get<CardSprite>(), OwnCards[1].Get<CardSprite>());
        // Raising twice must count once: the card stands 30 units up and each list holds one
        // entry, not two. Lowering twice is held to the same rule.
        two.OnUp();
        two.OnUp();
        Assert.Equal((30f, 1, 1), (two.Owner.Y, View.selectCardList.Count, Selection.selectCardList.Count));
        two.OnBack();
        two.OnBack();
        Assert.Equal((0f, 0, 0), (two.Owner.Y, View.selectCardList.Count, Selection.selectCardList.Count));

        // Two separate locks are tried on the ace: the flag that stops all clicks, then a card
        // belonging to another seat. It must stay down after both.
        Selection.isCanClickCard = false;
        ace.OnClick();
        Selection.isCanClickCard = true;
        ace.Attribution = CharacterType.ComputerOne;
        ace.OnClick();
        Assert.Equal((0f, 0), (ace.Owner.Y, Selection.selectCardList.Count));

        ace.SetCardSprite();
        Assert.Equal("Card_bg", ace.Get<Image>().Sprite?.Name);
        ace.Attribution = CharacterType.Desk;
        ace.SetCardSprite();
        Assert.NotEqual("Card_bg", ace.Get<Image>().Sprite?.Name);
        // The object can still be used after this call. The card goes back to the Library, and
        // such a card shows its back.
        ace.Destroy();
        ace.SetCardSprite();
        Assert.Equal((CharacterType.Library, "Card_bg"), (ace.Attribution, ace.Get<Image>().Sprite?.Name));
    });

    [Fact]
    public void Strokes_taps_hints_and_sorting_choose_the_cards() => Journey.Run(game =>
    {
        var table = Follow(game, "77");
        Assert.Equal(("2AAKQQQJT98876543", ""), (table.Held, table.Raised));

        // Strokes work in either direction and flip each card they cross. This one raises 76543,
        // which cannot answer a pair; the next lowers those five and raises 88, which can.
        game.Drag(PointOn(16), PointOn(12));
        Assert.Equal(("76543", true), (table.Raised, Buttons.BtnNotCanGameCardList.Active));
        game.Drag(PointOn(10), PointOn(16));
        Assert.Equal(("88", false), (table.Raised, Buttons.BtnNotCanGameCardList.Active));

        game.ClickAt(Felt);
        // The pause keeps the first two clicks from making a double click, so 88 stays up. The
        // third follows the second at once and lowers it.
        game.Wait(0.35f);
        game.ClickAt(Felt);
        Assert.Equal("88", table.Raised);
        game.ClickAt(Felt);
        Assert.Equal("", table.Raised);

        Touch(game, InputKind.PointerDown, PointOn(0));
        Touch(game, InputKind.PointerMove, PointOn(5));
        game.SavePicture("table-stroke");
        // A cancelled stroke must leave nothing behind: cards 0 to 5 stay down, and the tap on
        // card 7 raises the J alone.
        Touch(game, InputKind.PointerCancel, PointOn(5));
        game.ClickAt(PointOn(7));
        Assert.Equal("J", table.Raised);

        var hints = Enumerable.Range(0, 4).Select(_ =>
        {
            game.Click("提示");
            return table.Raised;
        });
        // Select is lazy, so the four clicks happen only as ToList runs. The whole pairs 88 and AA
        // come before QQ, which has to break up three queens, and then the hints start over.
        Assert.Equal(["88", "AA", "QQ", "88"], hints.ToList());

        game.Click("理牌");
        // Sorting puts the larger groups first, QQQ, AA, 88 and then the single cards, and lowers
        // what was raised. The order is kept after a play.
        Assert.Equal(("QQQAA882KJT976543", ""), (table.Held, table.Raised));
        table.Play("AA");
        Assert.Equal("QQQ882KJT976543", table.Held);

        game.Click("托管");
        Assert.True(IsTrusteeship);
        // A touch on the hand ends trusteeship and gives the player back control.
        game.ClickAt(PointOn(0));
        Assert.False(IsTrusteeship);
    });

    [Fact]
    public void The_panels_work_and_keep_their_touches_off_the_hand() => Journey.Run(game =>
    {
        var table = Follow(game, "3");
        game.Click("设置");
        game.Screenshot("table-settings");
        Assert.Equal(0.15f, AudioMgr.Instance.GetMusicVolume());
        game.Click("Music2");
        game.Click("在左边");
        // The touch falls on a card while the settings are open: it must close them and not raise
        // the card.
        game.ClickAt(PointOn(0));
        Assert.Equal(0, AudioMgr.Instance.GetMusicVolume());
        // The default of 1 differs from the expected 0, so a missing entry could not pass for a
        // stored choice.
        Assert.Equal((0, -260.6f), (LocalCache.GetInt("BtnPosition", 1), Buttons.BtnGameCardList.X));
        Assert.Equal((false, ""), (View.settingLayer.Active, table.Raised));
        game.Click("设置");
        game.Click("Music2");
        // Switching the music back on gives full volume, not the 0.15 it started with.
        Assert.Equal(1, AudioMgr.Instance.GetMusicVolume());
        game.ClickAt(PointOn(0));

        game.Click("规则");
        Assert.Equal("rule_sanrenddz", game.See<GameRuleLayer>().RuleImg.Sprite!.Name);
        game.Screenshot("table-rules");
        // The stroke crosses cards under the rules, and the check after closing shows that none
        // was raised.
        game.Drag(PointOn(3), PointOn(8));
        game.Click("Close");
        Assert.Equal("", table.Raised);

        game.Click("Head1/Seat/Face");
        game.See($"序列号:{Desk.GetPlayerByLocalPos(1)!.UserID}");
        game.Screenshot("table-player");
        game.ClickAt(new Vector2(500, 0));

        const string phrase = "交个朋友吧，能告诉我你的联系方法吗";
        game.Click("聊天");
        game.Screenshot("table-chat");
        game.Click(phrase);
        game.See(phrase);
        Hear(1, "不要走，决战到天亮");
        Hear(2, "[07]");
        game.Screenshot("table-talk");
        // The player's own phrase and the text from head 1 have frames. [07] is drawn as an
        // animation 60 units below head 2, so the third frame stays hidden.
        Assert.Equal([true, true, false], Heads.Take(3).Select(head => head.chatFrame.Active));
        Assert.Equal(View.heads[2].WorldPosition - new Vector2(0, 60), game.See<AnimationPlayer>().Owner.WorldPosition);
        // The second phrase follows too soon after the first and must be refused with a message.
        game.Click("聊天");
        game.Click("你是妹妹还是哥哥");
        game.See("发送过快 ... ");
        game.ClickAt(Felt);

        table.PlayOut();
        game.Wait(0.4f);
        // The button works only while held, so the press is sent without its release. The result
        // counts as not over meanwhile, and letting go away from the button brings it back.
        Touch(game, InputKind.PointerDown, game.FindControl("按住看牌")!.WorldPosition);
        Assert.False(table.IsOver);
        game.SavePicture("table-last-hands");
        Touch(game, InputKind.PointerUp, Felt);
        Assert.True(table.IsOver);

        // The hand is kept for comparison by reference, which shows that changing tables led to
        // another one. The button's chosen place must outlast the change.
        var before = table.Server;
        game.Click("换桌");
        table.Until(() => Hand.isGameStart);
        Assert.NotSame(before, table.Server);
        Assert.Equal(-260.6f, Buttons.BtnGameCardList.X);
    });

    [Fact]
    public void Leaving_a_hand_asks_first_and_counts_as_an_escape() => Journey.Run(game =>
    {
        var table = Follow(game, "3");
        game.Click("离开");
        game.Screenshot("table-leave");
        game.Click(game.See<CommonMsg>().cancel.Owner.Parent!);
        game.Wait(1);
        // Outcomes stay null while the hand runs, so the refused question has not ended it.
        Assert.Null(table.Server.Outcomes);

        game.Click("离开");
        game.Click(game.See<CommonMsg>().confirm.Owner.Parent!);
        game.UntilScene(SceneType.HallScene);
        Assert.Equal(GameResult.Escape, table.Server.Outcomes![0].Result);
    });

    [Fact]
    public void Short_and_overlong_lists_from_the_server_do_no_harm() => Journey.Run(game =>
    {
        Follow(game, "3");
        var flow = (DDZGame)RoomProtocolProcess.Instance.roomBehaviour!;
        flow.DisposeShowCards(0, 1, 2, 0, HeadAt(2).userID, Pack.Of(1));
        // One card was sent for a seat that holds 17, and its heap must keep all 17.
        Assert.Equal(17, View.playerHeaps[2].Children.Count);
        Client.DDZ.GameAction.DisposeSetDiPai(Pack.Parse("3"));

        Countdown.StartTimer(120, Clocks.clock[0]);
        // The clock has two digits, so 120 seconds are shown as 99.
        Assert.Equal(["digit_9", "digit_9"], Clocks.clock[0].Children.Select(digit => digit.Get<Image>().Sprite!.Name));

        OwnHead.PlaySeviceScore(600);
        var score = OwnHead.score.Text;
        Desk.RemovePlayer(Desk.GetPlayerByLocalPos(0));
        // The player has been removed from the desk, their card list is empty and there are no
        // statistics. The hand's end must then leave the score text alone and open no panel.
        flow.DisposeGameOver(new GameSteps { PlayerCardlist = [[], Pack.Of(1), Pack.Of(1)] }, []);
        game.Wait(2);
        Assert.Equal(score, OwnHead.score.Text);
        Assert.Null(game.Shown<GameOverBase>());
    });

    /// <summary>
    /// The same points in another order earn another badge: 567 gives 4 in one suit and 3 in mixed
    /// suits, but 765 gives 3 and 1. The last case has only two cards.
    /// </summary>
    [Theory]
    [InlineData("567", true, 4)]
    [InlineData("567", false, 3)]
    [InlineData("765", false, 1)]
    [InlineData("765", true, 3)]
    [InlineData("999", false, 4)]
    [InlineData("xX3", false, 4)]
    [InlineData("Xx3", false, 2)]
    [InlineData("2xX", false, 3)]
    [InlineData("x3", false, 1)]
    public void The_bottom_card_badge_depends_on_their_order(string points, bool isOneSuit, int badge)
    {
        var cards = points.Select((name, index) =>
        {
            // Cards are parsed one at a time to keep the order of the text, on which the badge
            // depends. A joker keeps its own suit; the others are all hearts, or take their index
            // as suit so that no two match.
            var card = Pack.Parse($"{name}")[0];
            var suit = card.IsJoker ? card.CardSuit : isOneSuit ? CardSuit.Heart : (CardSuit)index;
            return new Card(suit, card.CardPoint, CharacterType.Desk);
        });
        Assert.Equal(badge, Client.DDZ.GameAction.BottomCardBadge([.. cards]));
    }
}
