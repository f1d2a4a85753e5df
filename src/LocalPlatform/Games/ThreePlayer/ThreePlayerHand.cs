/*
 * Runs a three-player hand through its phases: deal, call, grab, double, play and game over.
 * Client messages come in through Receive, which has _wire decode them into the interface's
 * callbacks; the callbacks and the timers set by Ask end in the same methods, such as Call and
 * Grab. These check the phase and close the seat's question before they change anything, so a late
 * or repeated answer has no effect. _record and _choices hold what the multiplier is worked out
 * from, and UpdateMultiplier must follow a change to them that is to count. Play itself and the
 * payout run in the base class.
 */
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>A hand of the three-player game: showing, calling, grabbing, doubling and play.</summary>
public sealed class ThreePlayerHand : LandlordHand, ISanRenDDZServerReceive
{
    private const int CallSeconds = 15;
    private const int DoubleSeconds = 10;
    private const int FirstPlaySeconds = 30;
    private const int HighestMultiplier = 1920;
    private const int ShowFactor = 2;
    private const int ShowType = 1;

    // A table may double only when the landlord and each farmer hold so many base scores.
    private const long LandlordDoublingStakes = 1600;
    private const long FarmerDoublingStakes = 800;

    // Where the snapshot's packed flags keep the shown hands and the variant; the doubles are the lowest bits.
    private const int ShownFlagsShift = 8;
    private const int NoWashFlag = 1 << 13;

    // The strengths from which a computer player calls, grabs and doubles.
    private const double CallingStrength = -4.9;
    private const double GrabbingStrength = -3.6;
    private const double DoublingStrength = -1.8;

    /// <summary>How much stronger everyone's cards are when the deck is barely shuffled.</summary>
    private const double NoWashBonus = 1.5;

    /// <summary>The client's deal takes 3.2 s, and the show-cards button stays a little longer.</summary>
    private static readonly TimeSpan DealTime = TimeSpan.FromSeconds(4.5);
    private static readonly TimeSpan RedealPause = TimeSpan.FromSeconds(1.5);
    private static readonly ThreePlayerRules Rules = new();

    /// <summary>
    /// Highest band first, since Fee takes the first one that the bet reaches: a bet of 100 passes
    /// over 150 and pays 900. The band from 0 catches the small bets.
    /// </summary>
    private static readonly (int FromBet, int Fee)[] Fees =
        [(1000, 8000), (400, 4000), (150, 1800), (60, 900), (25, 600), (0, 250)];

    private readonly SanRenDDZProtocol_Server _wire;
    private readonly GameSteps _record = new();
    private readonly Queue<int> _grabbers = [];
    /// <summary>
    /// Keyed by seat, and made anew by every deal. It is empty before the first one, so HasShown
    /// and HasDoubled need a deal.
    /// </summary>
    private Dictionary<long, PlayerHelperInfo> _choices = [];
    /// <summary>
    /// The seat that becomes landlord unless another grabs: first the caller, then the latest
    /// grabber.
    /// </summary>
    private int _claimant;
    private bool _mayShow;

    public ThreePlayerHand(IGameTable table)
        : base(table) => _wire = new SanRenDDZProtocol_Server(this);

    public GameState Phase { get; private set; } = GameState.Init;

    /// <summary>One farmer's multiplier. The record's total is the landlord's, who plays against two.</summary>
    public override int Multiplier => Math.Min(_record.TotalBeiShu / 2, HighestMultiplier);

    public int Fee => Fees.First(band => Table.Bet >= band.FromBet).Fee;

    protected override int PlaySeconds => 25;

    /// <summary>
    /// Each of the two others is due half of this: at bet 100 and multiplier 6, 100 * 6 * 3 / 2 =
    /// 900.
    /// </summary>
    protected override int EscapeStakes => 3;

    protected override bool IsSpring => _record.IsSpring;

    /// <summary>
    /// One seat that is short stops doubling for the whole table. At bet 25 the landlord needs
    /// 40000 and each farmer 20000. Landlord must be set before this is read.
    /// </summary>
    private bool AllowsDoubling => Seats.All(seat =>
        Table.Players[seat].Score >= Table.Bet * (seat == Landlord ? LandlordDoublingStakes : FarmerDoublingStakes));

    public bool HasShown(int seat) => _choices[seat].hasConfirmShowCards;

    public bool HasDoubled(int seat) => _choices[seat].IsCallDouble;

    public override void Start()
    {
        if (!Table.ChargeFee(Fee))
        {
            // Nobody has paid, so the hand is not dealt: it ends at once, as a draw in which nothing moved.
            Tell(GameOverMessage(Void()));
            // The base class ends a hand when it settles, and this path never settles.
            Table.EndHand();
            return;
        }

        Table.AnnouncePlayers();
        Table.Broadcast(_wire.GetByteTableInfo(Table.Bet));
        Deal();
    }

    // The seat stands for the sender's token, and the user ids inside requests are not believed.
    public override void Receive(int seat, byte[] payload) => _wire.OnReceive(seat, payload);

    public override void Resume(int seat)
    {
        int Bits(Func<int, bool> isSet) => Seats.Where(isSet).Sum(other => 1 << other);

        // With seat 1 doubled and seats 0 and 2 shown, this is 2 | (5 << 8) = 1282, and 9474 in a
        // no-wash room.
        var flags = Bits(HasDoubled) | (Bits(HasShown) << ShownFlagsShift) | (Table.Room.NoWash ? NoWashFlag : 0);
        // Some arguments carry other things than their names say: StartBidSeat the seconds left,
        // Egamebid the flags and BombCount the bet. The bottom cards stay out until there is a
        // landlord.
        Table.Send(seat, _wire.GetByteResume(
            Phase,
            StartBidSeat: SecondsLeft,
            bidlist: [],
            Egamebid: (GameBid)flags,
            Tanda: false,
            HandsSeenBy(seat, HasShown),
            LastTurns(),
            new Card(),
            Landlord,
            CurrentSeat,
            [.. Turns],
            BombCount: Table.Bet,
            dipai: Landlord < 0 ? [] : BottomCardsForBadge()));
        Table.Send(seat, _wire.GetByteCurrentRatio(Multiplier));

        // The client starts the play on the third answer, and the snapshot only tells it of those who doubled.
        foreach (var other in Seats.Where(other => Phase == GameState.Double && !IsAsked(other) && !HasDoubled(other)))
            Table.Send(seat, DoubleNotice(other));
    }

    /// <summary>
    /// In all these callbacks tokenID is the seat that Receive passed in, so it can index the
    /// hand's own state.
    /// </summary>
    void ISanRenDDZServerReceive.OnReceiveShowCards(
        int tokenID, int type, int multiple, int showtime, long userID, List<Card> listCard) => Show(tokenID);

    void ISanRenDDZServerReceive.OnReceiveCallLandLord(int tokenID, bool isCall, int calltime, long userID) =>
        Call(tokenID, isCall);

    void ISanRenDDZServerReceive.OnReceiveGrabLandLord(int tokenID, bool isGrab, int chancetime, long userID) =>
        Grab(tokenID, isGrab);

    void ISanRenDDZServerReceive.OnReceiveDouble(int tokenID, bool isDouble, int doubletime, long userID) =>
        Double(tokenID, isDouble);

    /// <summary>
    /// The phase check is needed although TryPlay checks that the seat is asked: while doubling,
    /// all seats are asked, and a play would use up that question.
    /// </summary>
    void ISanRenDDZServerReceive.OnReceiveGameCardlist(int tokenID, List<Card> listcard, bool IsCorrect)
    {
        // A refusal is not answered: the client takes every announced play for a turn made.
        if (Phase == GameState.Playing)
            TryPlay(tokenID, listcard);
    }

    void ISanRenDDZServerReceive.OnReceiveBid(int tokenID, GameBid Ebid)
    {
    }

    void ISanRenDDZServerReceive.OnReceiveTanda(int tokenID, bool Istanda, int steptime)
    {
    }

    void ISanRenDDZServerReceive.OnReceiveData(int tokenID, byte[] data)
    {
    }

    private protected override GameRules RulesFor(int seat) => Rules;

    /// <summary>
    /// TryPlay calls this before it finishes the hand, so a bomb that empties the hand still raises
    /// the stakes.
    /// </summary>
    protected override void AnnounceTurn(int seat, List<Card> play)
    {
        Table.Broadcast(_wire.GetByteGameCardlist(Token(seat), play, true));
        if (Rules.IsBomb(play))
        {
            _record.BombCount++;
            UpdateMultiplier();
        }
    }

    protected override void Finish(bool landlordWon)
    {
        var landlordsPlays = TurnsOf(Landlord).Count(turn => turn.Count > 0);
        // A winning landlord has a spring if no farmer made a play, that is, if all plays that
        // aren't passes are the landlord's. Winning farmers have one if the landlord played only
        // once.
        _record.IsSpring = landlordWon ? landlordsPlays == Turns.Count(turn => turn.Count > 0) : landlordsPlays == 1;
        // Must come before the base call, which works out the stakes from Multiplier.
        UpdateMultiplier();
        base.Finish(landlordWon);
    }

    /// <summary>
    /// The same whoever wins. The doubles come on top of the capped multiplier: bet 100, multiplier
    /// 12 and both sides doubled make 100 * 12 * 2 * 2 = 4800. The cast keeps large bets from
    /// overflowing an int.
    /// </summary>
    protected override long Stake(int farmer, bool landlordWon) =>
        (long)Table.Bet * Multiplier * (HasDoubled(farmer) ? 2 : 1) * (HasDoubled(Landlord) ? 2 : 1);

    protected override void Conclude(IReadOnlyList<SeatOutcome> outcomes)
    {
        // The result panel adds the change to the score itself, so the message holds the scores from before.
        var gameOver = GameOverMessage(outcomes);
        if (!Table.Settle(outcomes))
        {
            // Void clears the spring in the outcomes only; the record has its own flag, which goes
            // into the message built next.
            _record.IsSpring = false;
            gameOver = GameOverMessage(Void());
        }

        Tell(gameOver);
    }

    private void Tell(byte[] gameOver)
    {
        Phase = GameState.GameOver;
        // Sent ahead of the players' new scores, because the client adds the change to the old
        // ones.
        Table.Broadcast(gameOver);
        Table.AnnouncePlayers();
    }

    private byte[] GameOverMessage(IReadOnlyList<SeatOutcome> outcomes)
    {
        GameStatistic[] statistics = [.. outcomes.Zip(Table.Players, Statistic)];
        _record.StartBidSeatID = FirstSeat;
        _record.LandlordSeatID = Landlord;
        _record.PlayerInitialCardlist = Dealt.Hands;
        _record.PlayerCardlist = [.. Hands];
        _record.GameCardlist = [.. Turns];
        _record.ScoreChanged = Array.ConvertAll(statistics, seat => seat.ScoreChanged);
        _record.LevelChanged = Array.ConvertAll(statistics, seat => seat.LevelChanged);
        _record.GameResult = Array.ConvertAll(statistics, seat => seat.GameResult);
        return _wire.GetByteGameOver(_record, statistics);
    }

    private long UserId(int seat) => Table.Players[seat].UserID;

    /// <summary>
    /// Raises the bar in a no-wash room: calling then needs -4.9 + 1.5 = -3.4.
    /// </summary>
    private bool Dares(int seat, double needed) => Strength(seat) >= needed + (Table.Room.NoWash ? NoWashBonus : 0);

    /// <summary>
    /// Runs again when nobody calls, so it resets what the last deal left: the choices, the
    /// multiplier and the right to show.
    /// </summary>
    private void Deal()
    {
        Phase = GameState.DealCards;
        DealCards();
        _choices = Seats.ToDictionary(seat => (long)seat, seat => new PlayerHelperInfo { seatId = seat });
        _record.DiPai = Dealt.Bottom.InDefaultOrder();
        _record.TotalBeiShu = GameSteps.RATE_LEVEL;
        _mayShow = true;

        Table.Broadcast(_wire.GetByteGameStart());
        foreach (var seat in Seats)
            Table.Send(seat, _wire.GetByteDealCardList(Dealt.Hands[seat]));

        Table.After(DealTime, StartCalling);
    }

    private void Show(int seat)
    {
        // _mayShow is tested first because HasShown would throw before the first deal.
        if (!_mayShow || HasShown(seat))
            return;

        _choices[seat].hasConfirmShowCards = true;
        _choices[seat].ratioShowCards = ShowFactor;
        Table.Broadcast(_wire.GetByteShowCards(Token(seat), ShowType, ShowFactor, 0, UserId(seat), Hands[seat]));
        UpdateMultiplier();
    }

    private void StartCalling()
    {
        // Computer players must show before _mayShow is cleared, or Show would turn them away.
        foreach (var seat in Seats.Where(seat => Table.IsComputer(seat) && Script(seat).ShowsCards))
            Show(seat);

        // A later notice of shown cards would take the call buttons away from everyone.
        _mayShow = false;
        Phase = GameState.CallLandLord;
        AskToCall(FirstSeat);
    }

    private void AskToCall(int seat)
    {
        CurrentSeat = seat;
        Table.Broadcast(_wire.GetByteCurrentCaller(seat, CallSeconds, UserId(seat)));
        Ask(
            seat,
            CallSeconds,
            () => Call(seat, Script(seat).Calls ?? Dares(seat, CallingStrength)),
            () => Call(seat, false));
    }

    private void Call(int seat, bool calls)
    {
        // The phase is tested before TakeAnswer, so that a stray call cannot close a question that
        // belongs to grabbing or doubling.
        if (Phase != GameState.CallLandLord || !TakeAnswer(seat))
            return;

        Table.Broadcast(_wire.GetByteCallLandLord(Token(seat), calls, CallSeconds, UserId(seat)));
        if (calls)
        {
            StartGrabbing(seat);
        }
        else if (Next(seat) != FirstSeat)
        {
            AskToCall(Next(seat));
        }
        else
        {
            // The round is back at the first seat and all have declined, so the cards are dealt
            // afresh after a pause.
            Phase = GameState.DealCards;
            Table.After(RedealPause, Deal);
        }
    }

    /// <summary>Those who have not declined to call may grab once, and then the caller may grab back.</summary>
    private void StartGrabbing(int caller)
    {
        Phase = GameState.GrabLandLord;
        _claimant = caller;
        // With first seat 0 and caller 1, seat 0 has declined, so the queue is 2, then 1. With
        // caller 2 it holds only the caller, and doubling starts at once.
        for (var seat = Next(caller); seat != FirstSeat; seat = Next(seat))
            _grabbers.Enqueue(seat);

        _grabbers.Enqueue(caller);
        AskNextGrabber();
    }

    private void AskNextGrabber()
    {
        // The caller comes last. If nobody has grabbed, the caller is still the claimant and has
        // nothing to grab back.
        if (!_grabbers.TryDequeue(out var seat) || seat == _claimant)
        {
            StartDoubling();
            return;
        }

        CurrentSeat = seat;
        Table.Broadcast(_wire.GetByteCurrentGraber(CallSeconds, UserId(seat)));
        Ask(
            seat,
            CallSeconds,
            () => Grab(seat, Script(seat).Grabs ?? Dares(seat, GrabbingStrength)),
            () => Grab(seat, false));
    }

    private void Grab(int seat, bool grabs)
    {
        if (Phase != GameState.GrabLandLord || !TakeAnswer(seat))
            return;

        Table.Broadcast(_wire.GetByteGrabLandLord(Token(seat), grabs, CallSeconds, UserId(seat)));
        if (grabs)
        {
            // A later grab replaces an earlier one, so the last seat to grab becomes landlord.
            _claimant = seat;
            _choices[seat].IsGrabLord = true;
            UpdateMultiplier();
        }

        AskNextGrabber();
    }

    private void StartDoubling()
    {
        Phase = GameState.Double;
        // Set first: GiveBottomCards adds the cards to this seat's hand, and UpdateMultiplier
        // counts the bottom cards only once there is a landlord.
        Landlord = _claimant;
        GiveBottomCards();
        Table.Broadcast(_wire.GetByteLandLordSeatID(Landlord));
        Table.Broadcast(_wire.GetByteDiPai(BottomCardsForBadge(), 0));
        UpdateMultiplier();
        // All seats are asked at once and may answer in any order, unlike in calling and grabbing.
        foreach (var seat in Seats)
        {
            Ask(
                seat,
                DoubleSeconds,
                () => Double(seat, Script(seat).Doubles ?? Dares(seat, DoublingStrength)),
                () => Double(seat, false));
        }
    }

    private void Double(int seat, bool doubles)
    {
        if (Phase != GameState.Double || !TakeAnswer(seat))
            return;

        // A wish to double that the scores don't allow is stored and announced as a refusal, so
        // the seat has still answered.
        _choices[seat].IsCallDouble = doubles && AllowsDoubling;
        Table.Broadcast(DoubleNotice(seat));
        // The last answer to come in starts the play.
        if (!Seats.Any(IsAsked))
        {
            Phase = GameState.Playing;
            AskForPlay(Landlord, FirstPlaySeconds);
        }
    }

    /// <summary>
    /// Reads the stored choice, so Double must store it first. The time sent is that of the first
    /// play, not of doubling.
    /// </summary>
    private byte[] DoubleNotice(int seat) =>
        _wire.GetByteDouble(Token(seat), HasDoubled(seat), FirstPlaySeconds, UserId(seat));

    /// <summary>
    /// Tells the table only when the capped value moves: once it stands at 1920, another bomb sends
    /// nothing.
    /// </summary>
    private void UpdateMultiplier()
    {
        var before = Multiplier;
        _record.CalcTableRatio(_choices, isShowBottomCards: Landlord >= 0);
        if (Multiplier != before)
            Table.Broadcast(_wire.GetByteCurrentRatio(Multiplier));
    }

    /// <summary>The client's badge knows a run only in rising order, and two jokers only when they come first.</summary>
    private List<Card> BottomCardsForBadge() => _record.DiPai switch
    {
        [var big, { IsJoker: true } small, var other] => [small, big, other],
        var cards when SanRenDDZLogic.IsLianzhang(cards, true) => [.. cards.AsEnumerable().Reverse()],
        var cards => cards,
    };
}
