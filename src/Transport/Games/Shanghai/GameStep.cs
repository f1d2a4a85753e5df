/*
 * Carries a finished four-seat hand from the server to a client as one record. Write lays the
 * values down in a fixed order with no names or markers, and Read takes them back in that same
 * order, so the two methods must change together. The per-seat arrays travel without a count,
 * which makes their length part of the format. Read appends to the lists it finds, so it needs a
 * fresh instance.
 */
namespace DouDiZhu.Transport;

/// <summary>A whole Shanghai hand, as the game-over message carries it. Arrays are by server seat.</summary>
public class GameStep : IData
{
    public const int SeatCount = 4;

    public List<Card>[] Player_InitialCardlist { get; set; } = [[], [], [], []];
    public List<Card>[] Player_Cardlist { get; set; } = [[], [], [], []];
    public List<Card> DipaiCardlist { get; set; } = [];
    public int StartDealSeat { get; set; }
    public int StartBidSeat { get; set; }
    /// <summary>
    /// -1 until a seat is assigned, so check it before using it as an array index.
    /// </summary>
    public int LandlordSeat { get; set; } = -1;
    public Card BidCard { get; set; } = new();
    public List<GameBid> BidList { get; set; } = [];
    public List<List<Card>> BaodaoCardlist { get; set; } = [];
    public List<List<Card>> GameCardlist { get; set; } = [];
    public GameBid Bid { get; set; } = GameBid.Pass;
    public bool Touluo { get; set; }
    public bool Mingwang { get; set; }
    public int Baodao { get; set; }
    public bool Tanda { get; set; }
    public bool Huangfan { get; set; }
    public int Beishu { get; set; }
    public bool PlayorNot { get; set; } = true;

    /// <summary>
    /// The players do not travel: after <see cref="Read"/> the receiver attaches them from its own seats.
    /// </summary>
    public GameStatistic[] Gamestatistic { get; set; } = [new(), new(), new(), new()];

    public virtual void Write(BinaryWriter writer)
    {
        // No number goes before the hands, so each array must hold exactly the SeatCount lists
        // that a fresh receiver loops over.
        writer.WriteEach(Player_InitialCardlist);
        writer.WriteEach(Player_Cardlist);
        writer.WriteFields(
            DipaiCardlist, StartDealSeat, StartBidSeat, LandlordSeat, BidCard, BidList, BaodaoCardlist, GameCardlist,
            Bid, Touluo, Mingwang, Baodao, Tanda, Huangfan, Beishu, PlayorNot);
        foreach (var statistic in Gamestatistic)
            writer.WriteFields(statistic.ScoreChanged, statistic.LevelChanged, statistic.GameResult);
    }

    public virtual void Read(BinaryReader reader)
    {
        // Fills the existing lists in seat order; on a used instance the new cards would follow
        // the old ones.
        reader.ReadEach(Player_InitialCardlist);
        reader.ReadEach(Player_Cardlist);
        DipaiCardlist.AddRange(reader.ReadCards());
        StartDealSeat = reader.ReadInt32();
        StartBidSeat = reader.ReadInt32();
        LandlordSeat = reader.ReadInt32();
        BidCard = reader.ReadCard();
        BidList.AddRange(reader.ReadList(Fields.ReadEnum<GameBid>));
        BaodaoCardlist.AddRange(reader.ReadCardLists());
        GameCardlist.AddRange(reader.ReadCardLists());
        Bid = reader.ReadEnum<GameBid>();
        Touluo = reader.ReadBoolean();
        Mingwang = reader.ReadBoolean();
        Baodao = reader.ReadInt32();
        Tanda = reader.ReadBoolean();
        Huangfan = reader.ReadBoolean();
        Beishu = reader.ReadInt32();
        PlayorNot = reader.ReadBoolean();
        foreach (var statistic in Gamestatistic)
        {
            statistic.ScoreChanged = reader.ReadInt32();
            statistic.LevelChanged = reader.ReadInt32();
            statistic.GameResult = reader.ReadEnum<GameResult>();
            // Code that touches Player before the receiver has attached one meets null.
            statistic.Player = null!;
        }
    }
}
