/*
 * Holds the record of a three-seat hand, carries it over the wire and works out its final
 * multiplier. Write and Read go through the values in the same order without names, so a change to
 * one needs the same change in the other. CalcTableRatio uses the spring, bomb and bottom-card
 * values stored here, so those must be set before it runs, and it must run before Write if the
 * result is to travel.
 */
namespace DouDiZhu.Transport;

/// <summary>A whole three-player hand, as the game-over message carries it. Arrays are by server seat.</summary>
public class GameSteps : IData
{
    public const int RATE_LEVEL = 30;
    public const int SeatCount = 3;

    public int StartBidSeatID;
    public Card BidCard = new();
    public List<GameBid> BidList = [];
    public GameBid Bid = GameBid.None;
    public int LandlordSeatID = -1;
    public bool IsTanDa;
    public int BombCount;
    public bool IsSpring;
    /// <summary>
    /// Starts at the base rate, the value for a hand in which nothing multiplies.
    /// </summary>
    public int TotalBeiShu = RATE_LEVEL;
    public List<Card>[] PlayerInitialCardlist = [[], [], []];
    public List<Card>[] PlayerCardlist = [[], [], []];
    public List<List<Card>> GameCardlist = [];
    public List<Card> DiPai = [];
    public int[] ScoreChanged = new int[SeatCount];
    public int[] LevelChanged = new int[SeatCount];
    public GameResult[] GameResult = new GameResult[SeatCount];

    public void Write(BinaryWriter writer)
    {
        writer.WriteFields(
            StartBidSeatID, BidCard, BidList, Bid, LandlordSeatID, IsTanDa, BombCount, IsSpring, TotalBeiShu);
        // The hands go out without a count, so both arrays must have SeatCount lists.
        writer.WriteEach(PlayerInitialCardlist);
        writer.WriteEach(PlayerCardlist);
        writer.WriteFields(GameCardlist, DiPai);
        // Interleaved by seat: score, level and result of seat 0, then those of seat 1, then seat
        // 2.
        for (var seat = 0; seat < SeatCount; seat++)
            writer.WriteFields(ScoreChanged[seat], LevelChanged[seat], GameResult[seat]);
    }

    public void Read(BinaryReader reader)
    {
        StartBidSeatID = reader.ReadInt32();
        BidCard = reader.ReadCard();
        // Lists are appended to rather than replaced, so Read expects a new instance.
        BidList.AddRange(reader.ReadList(Fields.ReadEnum<GameBid>));
        Bid = reader.ReadEnum<GameBid>();
        LandlordSeatID = reader.ReadInt32();
        IsTanDa = reader.ReadBoolean();
        BombCount = reader.ReadInt32();
        IsSpring = reader.ReadBoolean();
        TotalBeiShu = reader.ReadInt32();
        reader.ReadEach(PlayerInitialCardlist);
        reader.ReadEach(PlayerCardlist);
        GameCardlist.AddRange(reader.ReadCardLists());
        DiPai.AddRange(reader.ReadCards());
        for (var seat = 0; seat < SeatCount; seat++)
        {
            ScoreChanged[seat] = reader.ReadInt32();
            LevelChanged[seat] = reader.ReadInt32();
            GameResult[seat] = reader.ReadEnum<GameResult>();
        }
    }

    /// <summary>
    /// Sets <see cref="TotalBeiShu"/> from the spring, the bombs, the players' choices and the bottom cards.
    /// </summary>
    public void CalcTableRatio(Dictionary<long, PlayerHelperInfo> players, bool isShowBottomCards)
    {
        // Starts afresh from 30, or 60 with a spring, so a repeated call does not compound. Two
        // bombs turn 60 into 240.
        var ratio = IsSpring ? RATE_LEVEL * 2 : RATE_LEVEL;
        for (var bomb = 0; bomb < BombCount; bomb++)
            ratio *= 2;

        // Choices multiply across players. Max keeps a show ratio of 0 from wiping out the
        // product; a ratio of 3 with a grab gives 6, so 240 becomes 1440.
        foreach (var player in players.Values)
            ratio *= Math.Max(player.ratioShowCards, 1) * (player.IsGrabLord ? 2 : 1);

        TotalBeiShu = isShowBottomCards ? ratio * BottomCardFactor() : ratio;
    }

    /// <summary>
    /// Multiplies three independent tests, so a plain set gives 1 and leaves the ratio unchanged.
    /// </summary>
    private int BottomCardFactor()
    {
        // Doubles for each joker: none gives 1, one gives 2, two give 4.
        var jokers = 1 << DiPai.Count(card => card.CardPoint is CardPoint.SmallJoker or CardPoint.BigJoker);
        // Passing both the run and the suit test gives 4, not 3 times 3; passing either alone
        // gives 3.
        var runAndSuit = (SanRenDDZLogic.IsLianzhang(DiPai, true), SanRenDDZLogic.IsSameSuit(DiPai)) switch
        {
            (true, true) => 4,
            (false, false) => 1,
            _ => 3,
        };
        // One joker with no other match gives 2 * 1 * 1 = 2; a run in one suit without jokers
        // gives 1 * 4 * 1 = 4, provided IsSanZhang is false.
        return jokers * runAndSuit * (SanRenDDZLogic.IsSanZhang(DiPai) ? 4 : 1);
    }
}
