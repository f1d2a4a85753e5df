using DouDiZhu.Cards;
using DouDiZhu.LocalPlatform;
using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Journeys;

/// <summary>
/// Plays at any of the card tables by touch. While it waits, it holds the table against the server's hand each time
/// that the client has handled all it was sent.
/// </summary>
public sealed class TableDriver(Game game)
{
    /// <summary>From a card's centre to the middle of the strip that shows of it in the fullest hand.</summary>
    private const float StripOffset = -45;

    /// <summary>
    /// The shortest time between two decisions of a person. The table takes a quicker press on the spot of the last
    /// for the second half of a double click, if its button has only just appeared there.
    /// </summary>
    private const double PersonsPace = 0.5;

    private double _answeredAt = double.NegativeInfinity;

    /// <summary>
    /// The caption that <see cref="PlayUntil"/> clicks for each decision. Without an entry, a turn takes the first hint
    /// and any other decision is left to time out.
    /// </summary>
    public Dictionary<OperateGroup, string> Answers { get; } = new()
    {
        [OperateGroup.CallLandLord] = "叫地主",
        [OperateGroup.GrabLandLord] = "不抢",
        [OperateGroup.Double] = "不加倍",
    };

    /// <summary>The server's running hand, or else its last.</summary>
    public LandlordHand Server => field = game.Server.Rooms.GameOf(game.UserId) as LandlordHand ?? field!;

    public OperateGroup Asked => Buttons.Shown;

    public bool IsOver => game.Shown<GameOverBase>() is not null;

    /// <summary>The player's cards from left to right, as <see cref="Pack"/> names them.</summary>
    public string Held => Names(OwnCards);

    /// <summary>The cards that stand out of the row.</summary>
    public string Raised => Names(OwnCards.Where(card => card.Y > 0));

    private bool HasAnswer => Asked == OperateGroup.Play || Answers.ContainsKey(Asked);

    /// <summary>Logs in, lays the deals ready and takes a seat.</summary>
    public static TableDriver Sit(Game game, GameIndex index, int balance, params FixedDeal[] deals)
    {
        game.SetBalance(balance);
        Array.ForEach(deals, game.Server.Rooms.Deals.Enqueue);
        game.LogIn();
        game.EnterTable(index);
        return new TableDriver(game);
    }

    public static string Names(IEnumerable<SceneObject> cards) => Pack.Format(cards.Select(CardExtensions.CardOf));

    /// <summary>Where a finger touches the card at that place of the hand.</summary>
    public static Vector2 PointOn(int index) => View.playerHeaps[0].ToWorld(new Vector2(OwnCards[index].X + StripOffset, 0));

    /// <summary>Waits and answers nothing.</summary>
    public void Until(Func<bool> condition, float seconds = 60) => game.Until(
        () =>
        {
            Compare();
            return condition();
        },
        seconds);

    public void UntilAsked(OperateGroup decision) => Until(() => Asked == decision);

    /// <summary>Answers as <see cref="Answers"/> says until the condition holds.</summary>
    public void PlayUntil(Func<bool> condition)
    {
        while (true)
        {
            // The buttons also show for the one frame between another seat's last play and the end of the hand.
            Until(() => condition() || HasAnswer && IsCaughtUp(), seconds: 120);
            if (condition())
                return;

            if (Answers.TryGetValue(Asked, out var caption))
                Answer(caption);
            else
                PlayHint();
        }
    }

    /// <summary>Plays to the result panel, and checks it and every score against the server's settlement.</summary>
    public GameOverBase PlayOut()
    {
        PlayUntil(() => IsOver);
        var panel = game.See<GameOverBase>();
        Assert.Equal(
            Server.Outcomes!.Select(outcome => $"{outcome.ScoreChange:+0;-0}"),
            panel.Owner.GetInTree<Client.DDZ.Player>().Select(row => row.score.Text));
        Assert.Equal(game.Account.Score, Me.userInfo.score);
        foreach (var player in Desk.playerList.OfType<Transport.GamePlayer>())
        {
            var balance = game.Server.Accounts[player.UserID].Score;
            Assert.Equal(GameCommon.ShortHandScore(balance), HeadOfSeat(player.SeatID).score.Text);
        }

        return panel;
    }

    /// <summary>Clicks a button of the open decision, and waits until the server has taken the answer.</summary>
    public void Answer(string caption)
    {
        var (decision, turns) = (Asked, Server.Turns.Count);
        if (Clock.Elapsed - _answeredAt < PersonsPace)
            game.Wait((float)(PersonsPace - (Clock.Elapsed - _answeredAt)));
        game.Click(caption);
        _answeredAt = Clock.Elapsed;
        Until(() => Asked != decision || Server.Turns.Count != turns && IsCaughtUp(), seconds: 5);
    }

    public void PlayHint()
    {
        game.Click("提示");
        Answer(Raised == "" ? "不出" : "出牌");
    }

    /// <summary>Waits for the turn, taps until just these cards are raised, and plays them.</summary>
    public void Play(string cards)
    {
        UntilAsked(OperateGroup.Play);
        Select(cards);
        Answer("出牌");
    }

    public void Select(string cards)
    {
        var wanted = cards.Replace(" ", "").ToList();
        foreach (var (index, name) in Held.Index())
        {
            if (wanted.Remove(name) != OwnCards[index].Y > 0)
                game.ClickAt(PointOn(index));
        }

        Assert.Empty(wanted);
    }

    /// <summary>Cuts the room's connection, or the lobby's, and waits until the client has rebuilt the same table.</summary>
    public void Cut(Link link = Link.Room)
    {
        var (table, seat, hand) = (Me.roomCache.tableID, OwnSeat, Server);
        game.Server.Faults.Drop(link);
        AwaitRebuild();
        Assert.Equal((table, seat, hand), (Me.roomCache.tableID, OwnSeat, Server));
    }

    /// <summary>Waits through a reconnect, until a resume message has made the table anew.</summary>
    public void AwaitRebuild()
    {
        var before = Hand.startHandCards;
        game.See<ReconnectNode>();
        game.Until(() => !ReconnectNode.IsOpen && Hand.startHandCards != before && Hand.isGameStart && IsCaughtUp(), 30);
        Compare();
    }

    private static List<string> Faces(IEnumerable<Card> cards) => [.. cards.Select(card => $"{card}").Order()];

    private bool IsCaughtUp()
    {
        game.Settle();
        return RoomProtocolParse.Instance.IsEmpty && GameProtocolCache.Instance.IsEmpty;
    }

    private void Compare()
    {
        // Before calling or bidding opens, the cards are still landing.
        if (!SceneMgr.IsTableScene() || Server is not { Outcomes: null } hand || !IsCaughtUp() || !Selection.isCanClickCard)
            return;

        foreach (var (seat, cards) in hand.Hands.Index())
        {
            var objects = View.handsCards[Desk.GetLocalPos(seat)];
            Assert.Equal(cards.Count, objects.Count);
            if (HeadOfSeat(seat).isShowCard)
                Assert.Equal(Faces(cards), Faces(objects.Select(CardExtensions.CardOf)));
        }

        if (Asked == OperateGroup.Play)
            Assert.Equal(Faces(hand.ToBeat), Faces(Selection.lastCardList));
        if (hand.Turns.Count == 0)
            return;

        Assert.Equal((hand.Landlord, hand.CurrentSeat), (Desk.landLordSeatID, Hand.currentSeatID));
        Assert.Equal(hand.Multiplier, Desk.ratio);
    }
}
