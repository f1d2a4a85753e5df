using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>
/// One hand of either game: its cards, its clocks, the turns of play and the settlement. The public members are the
/// server's view of the hand, by server seat.
/// </summary>
public abstract class LandlordHand(IGameTable table) : ITableGame
{
    /// <summary>The time-out that counts as running away.</summary>
    private const int FatalTimeOut = 6;

    /// <summary>Lets the client's own clock run out first, and its answer arrive.</summary>
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(2);

    private static readonly SeatScript Unscripted = new();

    private readonly IDisposable?[] _questions = new IDisposable?[table.Room.SeatCount];
    private readonly int[] _timeOuts = new int[table.Room.SeatCount];
    private readonly List<List<Card>> _turns = [];
    private DateTimeOffset _deadline;
    private Action? _askAgain;

    /// <summary>Until the deal, every seat's hand is empty.</summary>
    public Deal Dealt { get; private set; } = new(NoCards(table.Room.SeatCount), []);

    /// <summary>The cards that each seat holds now, in the default order.</summary>
    public IReadOnlyList<List<Card>> Hands { get; private set; } = NoCards(table.Room.SeatCount);

    /// <summary>Every turn from the landlord's first; a pass is empty.</summary>
    public IReadOnlyList<List<Card>> Turns => _turns;

    /// <summary>-1 while nobody is landlord or, in the Shanghai game, has bid.</summary>
    public int Landlord { get; protected set; } = -1;

    /// <summary>The seat that calls or bids first.</summary>
    public int FirstSeat { get; protected set; }

    public int CurrentSeat { get; protected set; }

    /// <summary>The multiplier that the table shows.</summary>
    public abstract int Multiplier { get; }

    /// <summary>Null until the hand is settled.</summary>
    public IReadOnlyList<SeatOutcome>? Outcomes { get; private set; }

    /// <summary>Empty when the current seat leads.</summary>
    public List<Card> ToBeat => LastPlayIndex is var last and >= 0 && _turns.Count - last < SeatCount ? _turns[last] : [];

    protected IGameTable Table => table;

    protected int SeatCount => table.Room.SeatCount;

    protected IEnumerable<int> Seats => Enumerable.Range(0, SeatCount);

    protected FixedDeal? FixedDeal { get; private set; }

    protected int SecondsLeft => Math.Max(0, (int)Math.Ceiling((_deadline - table.Now).TotalSeconds));

    protected abstract int PlaySeconds { get; }

    /// <summary>How many stakes running away costs.</summary>
    protected abstract int EscapeStakes { get; }

    protected virtual bool IsSpring => false;

    private int LastPlayIndex => _turns.FindLastIndex(turn => turn.Count > 0);

    public abstract void Start();

    public abstract void Receive(int seat, byte[] payload);

    public abstract void Resume(int seat);

    /// <summary>Whether the hand waits for this seat's decision or play.</summary>
    public bool IsAsked(int seat) => _questions[seat] is not null;

    public void Escape(int seat)
    {
        var share = IsInsured(seat) ? 0 : (long)table.Bet * Math.Max(Multiplier, 1) * EscapeStakes / (SeatCount - 1);
        Settle(seat, _ => -share, other => other == seat ? GameResult.Escape : GameResult.Win);
    }

    private protected abstract GameRules RulesFor(int seat);

    protected abstract void AnnounceTurn(int seat, List<Card> play);

    /// <summary>What passes between a farmer and the landlord, before the limits of their scores.</summary>
    protected abstract long Stake(int farmer, bool landlordWon);

    /// <summary>Whether the seat pays nothing if it loses.</summary>
    protected virtual bool IsInsured(int seat) => false;

    /// <summary>
    /// Pays out and tells the table. A hand that the table could not pay out is told as <see cref="Void"/> makes it.
    /// </summary>
    protected abstract void Conclude(IReadOnlyList<SeatOutcome> outcomes);

    /// <summary>
    /// Makes the outcomes those of a hand that nobody won or lost: every seat draws, nothing paid. A hand that was
    /// never played has no more to it than that.
    /// </summary>
    protected IReadOnlyList<SeatOutcome> Void() => Outcomes =
    [
        .. Outcomes?.Select(outcome => outcome with { Result = GameResult.Draw, ScoreChange = 0, Spring = false })
            ?? Seats.Select(_ => new SeatOutcome(GameResult.Draw, 0)),
    ];

    protected int Next(int seat, int steps = 1) => (seat + steps) % SeatCount;

    protected int Token(int seat) => table.Players[seat].TokenID;

    protected SeatScript Script(int seat) => FixedDeal?.Scripts.GetValueOrDefault(seat) ?? Unscripted;

    /// <summary>How the log's line begins that tells of a deal laid ready which this table cannot deal.</summary>
    public const string CannotDealLaid = "The deal laid ready cannot be dealt here:";

    protected void DealCards()
    {
        FixedDeal = table.TakeFixedDeal();
        if (FixedDeal is { } laid && Misfit(laid) is { } misfit)
        {
            // Dealt as laid, it would stop the table half-dealt; the hand is played all the same.
            table.Log($"{CannotDealLaid} {misfit}. The cards are dealt at random.");
            FixedDeal = null;
        }

        Dealt = Dealer.Deal(RulesFor(0), table.Room.NoWash, FixedDeal, table.Random);
        Hands = Array.ConvertAll(Dealt.Hands, hand => hand.InDefaultOrder());
        CurrentSeat = FirstSeat = FixedDeal?.FirstSeat ?? table.Random.Next(SeatCount);
    }

    /// <summary>What of a deal laid ready this game cannot deal, or null.</summary>
    protected virtual string? Misfit(FixedDeal deal) => deal.Misfit(RulesFor(0));

    protected void GiveBottomCards()
    {
        Hands[Landlord].AddRange(Dealt.Bottom);
        Hands[Landlord].Sort(Card.Compare);
        CurrentSeat = Landlord;
    }

    /// <summary>
    /// Waits for a seat to decide: a computer player after a pause for thought, a person until time is up.
    /// </summary>
    protected void Ask(int seat, int seconds, Action computerDecides, Action timeIsUp)
    {
        _questions[seat]?.Dispose();
        _askAgain = () => Ask(seat, seconds, computerDecides, timeIsUp);
        _deadline = table.Now.AddSeconds(seconds);
        _questions[seat] = table.IsComputer(seat)
            ? table.After(TimeSpan.FromMilliseconds(table.Random.Next(900, 2200)), computerDecides)
            : table.After(TimeSpan.FromSeconds(seconds) + Grace, () => TimeOut(seat, timeIsUp));
    }

    /// <summary>Gives the seat that was asked last its whole time again.</summary>
    protected void RestartClock() => _askAgain?.Invoke();

    /// <summary>Closes the seat's open question; false if there is none.</summary>
    protected bool TakeAnswer(int seat)
    {
        if (_questions[seat] is not { } question)
            return false;

        question.Dispose();
        _questions[seat] = null;
        return true;
    }

    protected void AskForPlay(int seat, int seconds)
    {
        CurrentSeat = seat;
        Ask(
            seat,
            seconds,
            computerDecides: () => PlayFor(seat, ComputerPlay(seat)),
            timeIsUp: () => PlayFor(seat, ToBeat.Count > 0 ? [] : RulesFor(seat).Hints(Hands[seat], [])[0]));
    }

    /// <summary>Makes the turn of the seat that is asked, if it holds the cards and the rules allow them.</summary>
    protected bool TryPlay(int seat, List<Card> cards)
    {
        if (!IsAsked(seat) || Find(Hands[seat], cards) is not { } play)
            return false;
        if (play.Count == 0 ? ToBeat.Count == 0 : !RulesFor(seat).Allows(play, ToBeat))
            return false;

        TakeAnswer(seat);
        Hands[seat].RemoveAll(play.Contains);
        _turns.Add(play);
        AnnounceTurn(seat, play);
        if (Hands[seat].Count == 0)
            Finish(landlordWon: seat == Landlord);
        else
            AskForPlay(Next(seat), PlaySeconds);

        return true;
    }

    protected virtual void Finish(bool landlordWon) => Settle(
        Landlord,
        farmer => landlordWon ? Stake(farmer, true) : IsInsured(Landlord) ? 0 : -Stake(farmer, false),
        seat => seat == Landlord == landlordWon ? GameResult.Win : GameResult.Lose);

    protected IEnumerable<List<Card>> TurnsOf(int seat) => _turns.Where((_, turn) => Next(Landlord, turn) == seat);

    protected List<Card>[] LastTurns() => [.. Seats.Select(seat => TurnsOf(seat).LastOrDefault([]))];

    /// <summary>The hands as one seat may know them: blanks stand for the cards that it cannot see.</summary>
    protected List<Card>[] HandsSeenBy(int viewer, Func<int, bool> isShown) =>
    [
        .. Hands.Select((hand, seat) =>
            seat == viewer || isShown(seat) ? hand : SanRenDDZLogic.InVisibleCardlist(hand.Count)),
    ];

    /// <summary>How well a computer player thinks of its hand.</summary>
    protected double Strength(int seat) => -new HandPlanner(RulesFor(seat)).Burden(Hands[seat]);

    protected static GameStatistic Statistic(SeatOutcome outcome, GamePlayer player) => new()
    {
        Player = player,
        GameResult = outcome.Result,
        ScoreChanged = outcome.ScoreChange,
        LevelChanged = outcome.Result == GameResult.Win ? 1 : 0,
    };

    private static List<Card>[] NoCards(int seats) => [.. Enumerable.Range(0, seats).Select(_ => new List<Card>())];

    /// <summary>The hand's own cards for the ones named, in the default order; null if it lacks any.</summary>
    private static List<Card>? Find(List<Card> hand, List<Card> named)
    {
        List<Card> found = [];
        foreach (var wanted in named)
        {
            if (hand.Find(card => Card.IsSame(card, wanted) && !found.Contains(card)) is not { } held)
                return null;

            found.Add(held);
        }

        return found.InDefaultOrder();
    }

    private void PlayFor(int seat, List<Card> cards)
    {
        if (!TryPlay(seat, cards))
            throw new InvalidOperationException($"Seat {seat} cannot play \"{Pack.Format(cards)}\" now.");
    }

    private List<Card> ComputerPlay(int seat)
    {
        var script = Script(seat);
        var turn = TurnsOf(seat).Count();
        if (script.Plays.ElementAtOrDefault(turn) is { } scripted)
        {
            if (Playable(seat, scripted) is { } play)
                return play;

            table.Log($"Seat {seat} cannot play \"{scripted}\" as laid ready for its turn {turn + 1}; it plays as it will.");
        }

        if (script.AlwaysPasses && ToBeat.Count > 0)
            return [];

        var view = new SeatView(seat, Landlord, Hands[seat], [.. Hands.Select(hand => hand.Count)], Turns, ToBeat);
        return new ComputerPlayer(RulesFor(seat), view).Choose();
    }

    /// <summary>The named cards out of the seat's hand, if it holds them and may play them now.</summary>
    private List<Card>? Playable(int seat, string notation)
    {
        List<Card> cards;
        try
        {
            cards = Pack.Draw([.. Hands[seat]], notation);
        }
        catch (ArgumentException)
        {
            return null;
        }

        return (cards.Count == 0 ? ToBeat.Count > 0 : RulesFor(seat).Allows(cards, ToBeat)) ? cards : null;
    }

    private void TimeOut(int seat, Action timeIsUp)
    {
        if (++_timeOuts[seat] < FatalTimeOut)
            timeIsUp();
        else
            Escape(seat);
    }

    private void Settle(int loner, Func<int, long> winnings, Func<int, GameResult> resultOf)
    {
        var changes = Stakes.Settle([.. table.Players.Select(player => player.Score)], loner, winnings);
        foreach (var seat in Seats)
            TakeAnswer(seat);

        Outcomes =
        [
            .. Seats.Select(seat => new SeatOutcome(resultOf(seat), changes[seat])
            {
                Landlord = seat == Landlord,
                Multiplier = Math.Max(Multiplier, 1),
                Bombs = TurnsOf(seat).Count(RulesFor(seat).IsBomb),
                Spring = IsSpring && resultOf(seat) == GameResult.Win,
            }),
        ];
        Conclude(Outcomes);
        table.EndHand();
    }
}
