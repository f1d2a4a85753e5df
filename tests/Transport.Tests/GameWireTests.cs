/*
 * Pins the bytes of the messages and records of two games, the three-player one and the Shanghai
 * one. Requests and written records are compared with hex, while payloads are fed to a client or
 * server whose receiver is a Listener. Its calls go into _heard, where the constructor's log
 * handler also puts "dropped" for each error, so one list tells delivery from refusal. The handler
 * replaces a process-wide log, which Dispose must restore after each test. The last tests check
 * score arithmetic.
 */
using DouDiZhu.Cards;

namespace DouDiZhu.Transport.Tests;

// These tests listen to the log, which is one for the whole process.
[Collection(nameof(GameWireTests))]
[CollectionDefinition(nameof(GameWireTests), DisableParallelization = true)]
public sealed class GameWireTests : IDisposable
{
    /// <summary>
    /// Integers are little-endian. The same four bytes serve as a number, an enum value, a seat or
    /// a list's count, so Zero is also an empty list.
    /// </summary>
    private const string Zero = "00000000 ";
    private const string One = "01000000 ";
    private const string Two = "02000000 ";
    private const string Four = "04000000 ";
    private const string Nobody = "FFFFFFFF ";
    private const string User = "E803000000000000 ";
    /// <summary>
    /// A card takes ten bytes: two integers, the second being 13 for K, and two single bytes.
    /// </summary>
    private const string King = "04000000 0D000000 01 00 ";
    private const string OneKing = One + King;
    private const string FourHands = Four + OneKing + Zero + Zero + Zero;

    private static readonly SanRenDDZProtocol_Client Three = new();
    private static readonly SHDDZProtocol_Client Shanghai = new();

    /// <summary>
    /// Taken by a field initializer, so before the constructor's body replaces the log.
    /// </summary>
    private readonly Action<TransportLogLevel, string> _formerLog = TransportHost.Log;
    private readonly List<string> _heard = [];

    public GameWireTests() => TransportHost.Log = (level, _) =>
    {
        if (level == TransportLogLevel.Error)
            _heard.Add("dropped");
    };

    /// <summary>
    /// Each frame opens with the length of what follows, id included. The first has 4 bytes of id,
    /// 4 for an empty list's count and 1 for the flag, so 9; BaoDao with a king has 4 + 4 + 4 + 14
    /// + 1 = 27, or 1B.
    /// </summary>
    public static TheoryData<byte[], string> Requests => new()
    {
        { Three.GetByteGameCardlist([], true), "09000000 E0BF8A08 00000000 01" },
        { Three.GetByteCallLandLord(true, 1, 1000), "11000000 F0625E2F 01" + One + User },
        { Three.GetByteGrabLandLord(false, 1, 1000), "11000000 DFEF1B60 00" + One + User },
        { Three.GetByteDouble(true, 1, 1000), "11000000 30F83F7A 01" + One + User },
        { Three.GetByteShowCards(1, 2, 0, 1000, []), "1C000000 0AECD2DB" + One + Two + Zero + User + Zero },
        { Shanghai.GetByteGameCardList(Pack.Parse("K"), true), "13000000 F89F4794" + OneKing + "01" },
        { Shanghai.GetByteGameBid(Cards.SHDDZ.GameBid.PASS, true), "09000000 9CFE9B4A 00000000 01" },
        { Shanghai.GetByteBaoDao(0, [], true), "0D000000 FB89DCDD 00000000 00000000 01" },
        { Shanghai.GetByteBaoDao(1, [Pack.Parse("K")], true), "1B000000 FB89DCDD" + One + One + OneKing + "01" },
    };

    public void Dispose() => TransportHost.Log = _formerLog;

    [Theory]
    [MemberData(nameof(Requests))]
    public void Requests_are_whole_frames(byte[] frame, string hex) => Assert.Equal(Hex.Bytes(hex), frame);

    /// <summary>
    /// Payloads start at the id, without the length. An id with no call of its own is heard as Data
    /// with the whole payload. A flag of 02 is heard as True, and a card count of -1 as an empty
    /// list. Dropped rows include a missing last flag and a count of 2147483647 followed by one
    /// card.
    /// </summary>
    [Theory]
    [InlineData("86DDCF84 FFFF", "GameStart")]
    [InlineData("E0BF8A08" + Two + OneKing + "02", "GameCardlist 2 [K] True")]
    [InlineData("E0BF8A08" + Two + Nobody + "01", "GameCardlist 2 [] True")]
    [InlineData("0AECD2DB" + Four + One + Two + Zero + User + OneKing, "ShowCards 4 1 2 0 1000 [K]")]
    [InlineData("C0229B1F 0F000000" + User, "CurrentGraber 15 1000")]
    [InlineData(
        "AF3B729A 06000000 09000000" + Zero + "01240000 00" + Two + OneKing + Zero + Zero + King + One + Two + One + Zero
        + "19000000" + OneKing,
        "Resume Playing 9 [] 9217 False [[K],[]] [] K 1 2 [[]] 25 [K]")]
    [InlineData("01000000 AABB", "Data [1,0,0,0,170,187]")]
    [InlineData("E0BF8A08" + Two + OneKing, "dropped")]
    [InlineData("EB26A026 FFFFFF7F" + King, "dropped")]
    [InlineData(
        "AF3B729A" + Zero + Zero + Zero + Zero + "00" + Nobody + Zero + King + Zero + Zero + Zero + Zero + Zero,
        "dropped")]
    [InlineData("86DD", "dropped")]
    public void A_three_player_message_becomes_one_call_or_one_error(string payload, string heard)
    {
        new SanRenDDZProtocol_Client(Listener.For<ISanRenDDZClientReceive>(_heard, Describe))
            .OnReceive(Hex.Bytes(payload));

        // The whole list is compared, so a message both delivered and logged as an error fails
        // too.
        Assert.Equal([heard], _heard);
    }

    [Fact]
    public void The_three_player_server_puts_the_senders_token_first()
    {
        var server = new SanRenDDZProtocol_Server(Listener.For<ISanRenDDZServerReceive>(_heard, Describe));

        // The token 7 comes from the argument and isn't among the payload's bytes.
        server.OnReceive(7, Hex.Bytes("0AECD2DB" + One + Two + Zero + User + Zero));

        Assert.Equal(["ShowCards 7 1 2 0 1000 []"], _heard);
        Assert.Equal(Hex.Bytes("04000000 86DDCF84"), server.GetByteGameStart());
    }

    /// <summary>
    /// StartBid takes seat 3 and refuses 4. A card of zeros is heard as ?, and 5 with 16 as x, but
    /// 4 with 16 is refused although 4 goes with 13: the two numbers must fit each other.
    /// GameConfirmSeting's text follows a one-byte length.
    /// </summary>
    [Theory]
    [InlineData(SHDDZProtocolMethod.STARTBID, "03000000" + King, "StartBid 3 K")]
    [InlineData(SHDDZProtocolMethod.STARTBID, Four + King, "dropped")]
    [InlineData(SHDDZProtocolMethod.STARTBID, Two + "00000000 00000000 00 00", "StartBid 2 ?")]
    [InlineData(SHDDZProtocolMethod.STARTBID, Two + "05000000 10000000 01 00", "StartBid 2 x")]
    [InlineData(SHDDZProtocolMethod.STARTBID, Two + "05000000 11000000 01 00", "dropped")]
    [InlineData(SHDDZProtocolMethod.STARTBID, Two + "04000000 10000000 01 00", "dropped")]
    [InlineData(SHDDZProtocolMethod.STARTBID, Two + "07000000 0D000000 01 00", "dropped")]
    [InlineData(SHDDZProtocolMethod.STARTBID, Two + "01000000 02000000 01 00", "dropped")]
    [InlineData(SHDDZProtocolMethod.STARTBID, Two + "00000000 03000000 00 00", "dropped")]
    [InlineData(SHDDZProtocolMethod.STARTBID, Two + "00000000 00000000 01 00", "dropped")]
    [InlineData(SHDDZProtocolMethod.START_PLAY, Two + "01 00" + One + "00 01", "Start_Play TWO True False 1 False True")]
    [InlineData(SHDDZProtocolMethod.BAODAO, Four + One + One + OneKing + "01", "BaoDao 4 1 [[K]] True")]
    [InlineData(SHDDZProtocolMethod.DIPAI, Two + King, "dropped")]
    [InlineData(SHDDZProtocolMethod.GAMECONFIRMSETING, "02 6F6B" + Two, "GameConfirmSeting ok 2")]
    [InlineData(SHDDZProtocolMethod.CLICK, "", "Data [17,170,244,139]")]
    public void A_shanghai_message_becomes_one_call_or_one_error(SHDDZProtocolMethod id, string fields, string heard) =>
        Assert.Equal(heard, HearShanghai(id, fields));

    /// <summary>
    /// With state 0, heard as BID, a landlord of -1 passes; with state 4 the same message is
    /// dropped. The last two rows have a landlord, but one has a current seat of -1 and the other a
    /// single hand.
    /// </summary>
    [Theory]
    [InlineData(
        Zero, FourHands, Nobody, Two,
        "GameResume BID 1 [ONE] TWO True False 2 False True [[K],[],[],[]] [[K],[],[],[]] K [] -1 2 False [[]]")]
    [InlineData(Four, FourHands, Nobody, Two, "dropped")]
    [InlineData(Four, FourHands, Zero, Nobody, "dropped")]
    [InlineData(Four, One + OneKing, Zero, Two, "dropped")]
    public void A_shanghai_resume_needs_four_hands_and_real_seats(
        string state, string hands, string landlord, string current, string heard)
    {
        var fields = state + One + One + One + Two + "01 00" + Two + "00 01" + hands + FourHands + King + Zero
            + landlord + current + "00" + One + Zero;

        Assert.Equal(heard, HearShanghai(SHDDZProtocolMethod.GAMERESUME, fields));
    }

    [Fact]
    public void The_three_player_record_interleaves_its_results_seat_by_seat()
    {
        // The last nine integers are three for each seat, score change first and result third: -1,
        // 0, 3, then 2, 1, 2, then -1, 0, 4. That gives the scores -1, 2, -1 and Lose, Win,
        // Escape.
        var bytes = Hex.Bytes(
            Two + King + One + Two + Nobody + One + "00" + Four + "01" + "3C000000"
            + OneKing + Zero + Zero + Zero + Zero + OneKing + One + Zero + OneKing
            + Nobody + Zero + "03000000" + Two + One + Two + Nobody + Zero + Four);

        var steps = new FieldReader(bytes).ReadRecord<GameSteps>();

        Assert.Equal((1, 4, true, 60), (steps.LandlordSeatID, steps.BombCount, steps.IsSpring, steps.TotalBeiShu));
        Assert.Equal(["", "", "K"], steps.PlayerCardlist.Select(Pack.Format));
        Assert.Equal([-1, 2, -1], steps.ScoreChanged);
        Assert.Equal([GameResult.Lose, GameResult.Win, GameResult.Escape], steps.GameResult);
        // Writing the record back also covers what isn't asserted above, such as each seat's
        // middle number.
        Assert.Equal(bytes, Fields.ToBytes(steps.Write));
        Assert.Equal(104, Fields.ToBytes(new GameSteps().Write).Length);
    }

    [Fact]
    public void The_shanghai_record_carries_results_without_their_players()
    {
        // The last twelve integers are three for each of four seats, score change first: -1, 0, 4,
        // 0.
        var bytes = Hex.Bytes(
            OneKing + Zero + Zero + Zero + Zero + Zero + Zero + OneKing + Zero + Zero + One + Two + King
            + One + Two + Zero + One + OneKing + Two + "01 00" + One + "00 01" + Four + "00"
            + Nobody + Zero + "03000000" + Zero + Zero + Zero + Four + One + Two + Zero + Zero + Zero);

        var step = new FieldReader(bytes).ReadRecord<GameStep>();

        Assert.Equal(
            (2, true, 1, true, 4, false),
            (step.LandlordSeat, step.Touluo, step.Baodao, step.Huangfan, step.Beishu, step.PlayorNot));
        Assert.Equal(["", "", "", "K"], step.Player_Cardlist.Select(Pack.Format));
        Assert.Equal([-1, 0, 4, 0], step.Gamestatistic.Select(seat => seat.ScoreChanged));
        // The bytes hold no player, so reading leaves it null.
        Assert.All(step.Gamestatistic, seat => Assert.Null(seat.Player));
        Assert.Equal(bytes, Fields.ToBytes(step.Write));
        Assert.Equal(135, Fields.ToBytes(new GameStep().Write).Length);
    }

    // Pack gives the highest suit of each point first, so cards of different points share a suit.
    [Theory]
    [InlineData("", false, 0, 1, false, 30)]
    [InlineData("", true, 2, 1, false, 240)]
    [InlineData("", false, 0, 3, true, 180)]
    [InlineData("xX5", false, 0, 1, false, 120)]
    [InlineData("567", false, 0, 1, false, 120)]
    [InlineData("579", false, 0, 1, false, 90)]
    [InlineData("555", false, 0, 1, false, 120)]
    public void The_table_ratio_multiplies_its_factors(
        string bottom, bool spring, int bombs, int shown, bool grabbed, int ratio)
    {
        var steps = new GameSteps { DiPai = Pack.Parse(bottom), IsSpring = spring, BombCount = bombs };

        // The plain table gives 30. Spring and two bombs make it 30 × 2 × 4 = 240; a shown ratio
        // of 3 and a grab make it 30 × 3 × 2 = 180. Against that 30, bottom cards of one suit
        // (579) count 3, and a run in one suit, three alike or x with X count 4.
        steps.CalcTableRatio(new() { [1] = new() { ratioShowCards = shown, IsGrabLord = grabbed } }, bottom != "");

        Assert.Equal(ratio, steps.TotalBeiShu);
    }

    /// <summary>
    /// Only the room differs between the rows: 8 is 4 × 2, and 12 is 4 × 3.
    /// </summary>
    [Theory]
    [InlineData(RoomType.Normal, 8)]
    [InlineData(RoomType.Match, 12)]
    [InlineData(RoomType.Live, 12)]
    public void Tanda_triples_in_match_and_live_rooms(RoomType room, int multiplier) =>
        Assert.Equal(multiplier, SHDDZLogic.Beishu(Cards.SHDDZ.GameBid.THREE, true, false, 0, false, true, false, room));

    /// <summary>
    /// Puts the id before the fields and fails unless exactly one call or error was heard.
    /// </summary>
    private string HearShanghai(SHDDZProtocolMethod id, string fields)
    {
        new SHDDZProtocol_Client(Listener.For<ISHDDZClientReceive>(_heard, Describe))
            .OnReceive([.. BitConverter.GetBytes((int)id), .. Hex.Bytes(fields)]);
        return Assert.Single(_heard);
    }

    /// <summary>
    /// Null makes the Listener use its plain text; it opens lists itself, so cards arrive here
    /// singly.
    /// </summary>
    private static string? Describe(object? field) => field is Card card ? Pack.Format([card]) : null;
}
