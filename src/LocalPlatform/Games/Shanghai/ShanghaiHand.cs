using DouDiZhu.Transport;
using static DouDiZhu.Transport.SHDDZProtocolMethod;

namespace DouDiZhu.LocalPlatform;

/// <summary>A hand of the Shanghai game: bids, the landlord's declarations and play.</summary>
public sealed class ShanghaiHand(IGameTable table) : LandlordHand(table)
{
    private const int DecisionSeconds = 20;
    private const int FirstPlaySeconds = 35;
    private const int HighestBaodao = 2;

    // The strengths from which a computer landlord plays out its baodao and shows its hand.
    private const double DaStrength = -2;
    private const double TandaStrength = 4;

    /// <summary>The strengths from which a computer player bids one, two and three.</summary>
    private static readonly double[] BiddingStrengths = [-3.8, -2.6, -1.4];

    /// <summary>The client's deal takes 2.4 s.</summary>
    private static readonly TimeSpan DealTime = TimeSpan.FromSeconds(2.8);
    private static readonly TimeSpan RedealPause = TimeSpan.FromSeconds(2);

    private readonly List<ShanghaiBid> _bids = [];

    /// <summary>The landlord's groups: those on offer while the baodao is open, afterwards those declared.</summary>
    private readonly List<List<Card>> _groups = [];
    private int _baodaoOnOffer;
    private bool _playHasBegun;

    public ShanghaiState Phase { get; private set; } = ShanghaiState.DEALCARDS;

    /// <summary>Turned up in the hand of the first bidder.</summary>
    public Card BidCard { get; private set; } = new();

    public ShanghaiBid Bid => _bids.DefaultIfEmpty(ShanghaiBid.PASS).Max();

    /// <summary>The first bidder bid three at once, or the landlord declared a baodao.</summary>
    public bool TouLuo => _bids is [ShanghaiBid.THREE] || Baodao > 0;

    public bool MingWang => BidCard.IsJoker;

    public int Baodao { get; private set; }

    public bool Tanda { get; private set; }

    /// <summary>The deal before this one was void.</summary>
    public bool HuangFan { get; private set; }

    public override int Multiplier => SHDDZLogic.Beishu(
        Bid, TouLuo, MingWang, Baodao, da: !_playHasBegun, Tanda, HuangFan, tandaTriples: Table.Room.IsMatch);

    protected override int PlaySeconds => DecisionSeconds;

    protected override int EscapeStakes => 5;

    /// <summary>
    /// A farmer may play as many bombs as they bid, and one after a pass; a farmer never asked has no limit.
    /// </summary>
    public int BombsLeft(int seat)
    {
        var place = Next(seat, SeatCount - FirstSeat);
        var isLimited = seat != Landlord && place < _bids.Count;
        var allowance = isLimited ? Math.Max((int)_bids[place], 1) : SHDDZLogic.FullAllowance;
        return allowance - TurnsOf(seat).Count(SHDDZLogic.IsBomb);
    }

    public override void Start() => Deal();

    public override void Receive(int seat, byte[] payload)
    {
        using var fields = new FieldReader(payload);
        switch (fields.ReadEnum<SHDDZProtocolMethod>(), Phase)
        {
            case (GAMEBID, ShanghaiState.BID):
                TakeBid(seat, fields.ReadEnum<ShanghaiBid>());
                break;
            case (BAODAO, ShanghaiState.BAODAO):
                DeclareBaodao(seat, fields.ReadInt32());
                break;
            case (PLAYORNOT, ShanghaiState.PLAYORNOT):
                DeclareDa(seat, fields.ReadBoolean());
                break;
            case (VISIBLEORNOT, ShanghaiState.TANDA):
                DeclareTanda(seat, fields.ReadBoolean());
                break;

            // Out of turn even a refusal must stay unsent: the client would take it for the current seat's play.
            case (GAMECARDLIST, ShanghaiState.STARTTOPLAY) when IsAsked(seat):
                var cards = fields.ReadCards();
                if (!TryPlay(seat, cards))
                    Table.Send(seat, Frame.Build(GAMECARDLIST, Token(seat), cards, false));
                break;
        }
    }

    public override void Resume(int seat)
    {
        var isLandlord = seat == Landlord;
        Table.Send(seat, Frame.Build(
            GAMERESUME,
            Phase,
            FirstSeat,
            _bids,
            Bid,
            TouLuo,
            MingWang,
            isLandlord && Phase == ShanghaiState.BAODAO ? _baodaoOnOffer : Baodao,
            Tanda,
            HuangFan,
            HandsSeenBy(seat, other => Tanda && other == Landlord),
            LastTurns(),
            BidCard,
            isLandlord || Phase == ShanghaiState.PLAYORNOT ? _groups : [],
            Landlord,
            CurrentSeat,
            false,
            Turns));

        // The message carries no time, so the client starts its clock afresh.
        if (IsAsked(seat))
            RestartClock();
    }

    protected override string? Misfit(FixedDeal deal) =>
        base.Misfit(deal)
        ?? (deal.MingWang && deal.Hands.ElementAtOrDefault(deal.FirstSeat)?.Any(letter => letter is 'x' or 'X') is not true
            ? $"the bid card is to be a joker, and seat {deal.FirstSeat} is laid none"
            : null);

    private protected override GameRules RulesFor(int seat) =>
        new ShanghaiRules(BombsLeft(seat), seat == Landlord ? _groups : []);

    protected override void AnnounceTurn(int seat, List<Card> play) =>
        Table.Broadcast(Frame.Build(GAMECARDLIST, Token(seat), play, true));

    /// <summary>A touluo is won fourfold but lost only threefold.</summary>
    protected override long Stake(int farmer, bool landlordWon) =>
        (long)Table.Bet * (TouLuo && !landlordWon ? Multiplier / 4 * 3 : Multiplier);

    protected override bool IsInsured(int seat) => seat == Landlord && Baodao > 0;

    protected override void Conclude(IReadOnlyList<SeatOutcome> outcomes)
    {
        Phase = ShanghaiState.GAMEOVER;
        if (!Table.Settle(outcomes))
            outcomes = Void();

        // The result panel reads the new scores from the table's players.
        Table.AnnouncePlayers();
        Table.Broadcast(Frame.Build(GAMEOVER, new GameStep
        {
            Player_InitialCardlist = Dealt.Hands,
            Player_Cardlist = [.. Hands],
            DipaiCardlist = Dealt.Bottom,
            StartBidSeat = FirstSeat,
            LandlordSeat = Landlord,
            BidCard = BidCard,
            BidList = _bids.ConvertAll(bid => (GameBid)bid),
            BaodaoCardlist = Baodao > 0 ? _groups : [],
            GameCardlist = [.. Turns],
            Bid = (GameBid)Bid,
            Touluo = TouLuo,
            Mingwang = MingWang,
            Baodao = Baodao,
            Tanda = Tanda,
            Huangfan = HuangFan,
            Beishu = Multiplier,
            PlayorNot = _playHasBegun,
            Gamestatistic = [.. outcomes.Zip(Table.Players, Statistic)],
        }));
    }

    private void Deal()
    {
        _bids.Clear();
        DealCards();
        var firstHand = Dealt.Hands[FirstSeat];
        BidCard = FixedDeal is null
            ? firstHand[Table.Random.Next(firstHand.Count)]
            : firstHand.First(card => card.IsJoker == FixedDeal.MingWang);

        Table.Broadcast(Frame.Build(GAMESTART));
        foreach (var seat in Seats)
            Table.Send(seat, Frame.Build(DEALCARDLIST, Dealt.Hands[seat]));

        Table.After(DealTime, StartBidding);
    }

    private void StartBidding()
    {
        Phase = ShanghaiState.BID;
        Table.Broadcast(Frame.Build(STARTBID, FirstSeat, BidCard));
        AskToBid(FirstSeat);
    }

    private void AskToBid(int seat)
    {
        CurrentSeat = seat;
        Ask(seat, DecisionSeconds, () => TakeBid(seat, ComputerBid(seat)), () => TakeBid(seat, ShanghaiBid.PASS));
    }

    private ShanghaiBid ComputerBid(int seat)
    {
        var strength = Strength(seat);
        var bid = Script(seat).Bid ?? (ShanghaiBid)BiddingStrengths.Count(needed => strength >= needed);
        return bid > Bid ? bid : ShanghaiBid.PASS;
    }

    private void TakeBid(int seat, ShanghaiBid bid)
    {
        // A refused bid is not answered: the client takes every announced bid for a bid made.
        var isLegal = bid == ShanghaiBid.PASS || (bid > Bid && bid <= ShanghaiBid.THREE);
        if (!isLegal || !TakeAnswer(seat))
            return;

        _bids.Add(bid);
        if (bid != ShanghaiBid.PASS)
            Landlord = seat;

        Table.Broadcast(Frame.Build(GAMEBID, Token(seat), bid, true));
        if (bid != ShanghaiBid.THREE && _bids.Count < SeatCount)
            AskToBid(Next(seat));
        else if (Landlord >= 0)
            CrownLandlord();
        else
            VoidDeal();
    }

    private void VoidDeal()
    {
        Phase = ShanghaiState.DEALCARDS;
        HuangFan = true;
        Table.After(RedealPause, Deal);
    }

    private void CrownLandlord()
    {
        GiveBottomCards();
        Table.Broadcast(Frame.Build(DIPAI, Dealt.Bottom));

        var logic = new SHDDZLogic();
        _baodaoOnOffer = Math.Min(logic.CheckBaoDao(Hands[Landlord]), HighestBaodao);
        _groups.AddRange(logic.BaodaoCardlist.Take(HighestBaodao));
        if (_baodaoOnOffer > 0)
            AskForBaodao();
        else
            AskForTanda();
    }

    private void AskForBaodao()
    {
        Phase = ShanghaiState.BAODAO;
        Table.Send(Landlord, BaodaoNotice(_baodaoOnOffer, _groups));
        SendToFarmers(BaodaoNotice(0, []));
        Ask(
            Landlord,
            DecisionSeconds,
            () => DeclareBaodao(Landlord, Script(Landlord).Baodao ?? _baodaoOnOffer),
            () => DeclareBaodao(Landlord, 0));
    }

    private void DeclareBaodao(int seat, int level)
    {
        if (!TakeAnswer(seat))
            return;

        Baodao = Math.Clamp(level, 0, _baodaoOnOffer);
        if (Baodao == 0)
        {
            _groups.Clear();
            AskForTanda();
            return;
        }

        // On the landlord's client this notice would open the decision again.
        SendToFarmers(BaodaoNotice(Baodao, _groups));
        AskForDa();
    }

    private void AskForDa()
    {
        Phase = ShanghaiState.PLAYORNOT;
        Table.Broadcast(Frame.Build(PLAYORNOT, Token(Landlord), true, true));
        Ask(
            Landlord,
            DecisionSeconds,
            () => DeclareDa(Landlord, Script(Landlord).Da ?? Strength(Landlord) >= DaStrength),
            () => DeclareDa(Landlord, false));
    }

    private void DeclareDa(int seat, bool playsOn)
    {
        if (!TakeAnswer(seat))
            return;

        if (playsOn)
        {
            AskForTanda();
            return;
        }

        // Clients lose these two factors in the bidding or in a reconnect, and only the start of play restores them.
        if (HuangFan || MingWang)
            AnnounceFactors(baodao: 0);

        Finish(landlordWon: true);
    }

    private void AskForTanda()
    {
        Phase = ShanghaiState.TANDA;
        Table.Broadcast(TandaNotice(true, []));
        Ask(
            Landlord,
            DecisionSeconds,
            () => DeclareTanda(Landlord, Script(Landlord).Tanda ?? Strength(Landlord) >= TandaStrength),
            () => DeclareTanda(Landlord, false));
    }

    private void DeclareTanda(int seat, bool shows)
    {
        if (!TakeAnswer(seat))
            return;

        Phase = ShanghaiState.STARTTOPLAY;
        Tanda = shows;
        _playHasBegun = true;
        Table.Broadcast(TandaNotice(shows, shows ? Hands[Landlord] : []));
        AnnounceFactors(Baodao);
        AskForPlay(Landlord, FirstPlaySeconds);
    }

    private void AnnounceFactors(int baodao) =>
        Table.Broadcast(Frame.Build(START_PLAY, Bid, TouLuo, MingWang, baodao, Tanda, HuangFan));

    private byte[] BaodaoNotice(int level, List<List<Card>> groups) =>
        Frame.Build(BAODAO, Token(Landlord), level, groups, true);

    /// <summary>Shown with no cards opens the decision; anything else is its result.</summary>
    private byte[] TandaNotice(bool shown, List<Card> cards) =>
        Frame.Build(VISIBLEORNOT, Token(Landlord), shown, cards, true);

    private void SendToFarmers(byte[] frame)
    {
        foreach (var seat in Seats.Where(seat => seat != Landlord))
            Table.Send(seat, frame);
    }
}
