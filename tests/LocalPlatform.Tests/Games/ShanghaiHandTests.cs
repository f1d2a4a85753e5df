/*
 * Plays stacked four-seat Shanghai hands and checks what the seats are told and how the score is
 * settled. A test builds a BenchTable with Seat, sends client messages with Say, moves the clock
 * with Wait and reads the answers as lines of text with Heard. Seats named as people answer
 * through the test, while the others follow the deal's scripts. Heard empties what it returns, so
 * the order of calls decides which lines a later assertion sees.
 */
using DouDiZhu.Cards;
using DouDiZhu.Transport;
using static DouDiZhu.Cards.SHDDZ.GameBid;

namespace DouDiZhu.LocalPlatform.Tests;

public class ShanghaiHandTests
{
    private static readonly SHDDZProtocol_Client Client = new();

    private static readonly FixedDeal Plain = new("333444555666777888 9999 KKK", "x X 2222 AAAA")
    {
        Bottom = "TTTJJJQQ",
        Scripts = { [1] = SeatScript.Passive, [2] = SeatScript.Passive, [3] = SeatScript.Passive },
    };

    /// <summary>
    /// The copy shares Plain's Scripts dictionary, so a test that changes a script must first make
    /// a dictionary of its own.
    /// </summary>
    private static readonly FixedDeal WithBaodao = Plain with { Hands = ["333444555666777 99999999 KK", "x X 2222"] };

    [Fact]
    public void A_void_deal_doubles_the_next_and_tanda_shows_the_landlord()
    {
        // Four passes void the first deal and the hand goes on with the second, hence two deals.
        // Seat 0 is the one person, so the other three pass as soon as it has bid.
        var table = Seat([0], Plain, Plain).Started();

        table.Say(0, Client.GetByteGameBid(PASS, true)).Say(0, Client.GetByteGameBid(TWO, true));
        table.Say(0, Client.GetByteVisibleorNot(true, [], true));
        Assert.Equal(
            [
                "GameStart", "DealCardList 25!", "StartBid 0 card",
                "GameBid 100 PASS True", "GameBid 101 PASS True", "GameBid 102 PASS True", "GameBid 103 PASS True",
                "GameStart", "DealCardList 25!", "StartBid 0 card",
                "GameBid 100 TWO True", "GameBid 101 PASS True", "GameBid 102 PASS True", "GameBid 103 PASS True",
                "DiPai QQJJJTTT", "VisibleorNot 100 True - True", "VisibleorNot 100 True 33! True",
                "Start_Play TWO False False 0 True True",
            ],
            table.Heard(0));

        // These are 18 + 6 + 5 + 4 = 33 cards, the landlord's 25 and the 8 of the bottom, so the
        // last play ends the hand. At x8 a farmer pays 80, and the landlord gets 3 × 80.
        Play(table, 0, "333444555666777888", "TTTJJJ", "KKKQQ", "9999");
        Assert.Equal(["GameCardList 100 9999 True", "Players", "GameOver x8"], table.Heard(0)[^3..]);
        Assert.Equal([240, -80, -80, -80], table.Changes);
    }

    [Fact]
    public void A_bid_must_beat_the_standing_one_and_a_refused_bid_is_not_echoed()
    {
        var table = Seat([0, 1], Plain).Started().Say(0, Client.GetByteGameBid(TWO, true));
        // Throws away what seat 1 has heard so far, so that the last line can demand silence.
        table.Heard(1);

        table.Say(1, Client.GetByteGameBid(TWO, true)).Say(1, Client.GetByteGameBid((Cards.SHDDZ.GameBid)4, true));
        table.Say(0, Client.GetByteGameBid(THREE, true));

        Assert.Empty(table.Heard(1));
    }

    [Theory]
    [InlineData(1, 8)]
    [InlineData(5, 16)]
    public void A_baodao_is_announced_to_the_farmers_and_binds_its_group(int declared, int multiplier)
    {
        // Eight nines are worth a baodao of 2. The landlord is told so, while seat 1 sees 0 and no
        // cards until something is declared.
        var table = AtBaodao(WithBaodao);
        Assert.Equal("BaoDao 100 2 [99999999] True", table.Heard(0)[^1]);
        Assert.Equal("BaoDao 100 0 [] True", table.Heard(1)[^1]);

        // A declared 5 is cut to the 2 that the hand holds, which Math.Min repeats in the expected
        // line. Declaring 2 instead of 1 doubles the multiplier from 8 to 16.
        table.Say(0, Client.GetByteBaoDao(declared, [], true));
        Assert.Equal(["PlayorNot 100 True True"], table.Heard(0));
        Assert.Equal([$"BaoDao 100 {Math.Min(declared, 2)} [99999999] True", "PlayorNot 100 True True"], table.Heard(1));

        table.Say(0, Client.GetBytePlayorNot(true, true)).Say(0, Client.GetByteVisibleorNot(false, [], true));
        Assert.Equal(multiplier, table.Hand.Multiplier);

        table.Heard(1);
        // Four nines would split the declared eight, so the play is refused: the sender gets it
        // back marked False and seat 1 hears nothing.
        Play(table, 0, "9999");
        Assert.Equal("GameCardList 100 9999 False", table.Heard(0)[^1]);
        Assert.Empty(table.Heard(1));
    }

    [Theory]
    [InlineData(false, 40, new[] { "Players", "GameOver x4" })]
    [InlineData(true, 80, new[] { "Start_Play ONE True True 0 False False", "Players", "GameOver x8" })]
    public void Declining_da_wins_at_once(bool mingWang, int stake, string[] heard)
    {
        // Seat 1 bids first here and AtBaodao passes for it, so seat 0 still becomes landlord. No
        // card is played before the payment.
        var table = AtBaodao(WithBaodao with { FirstSeat = 1, MingWang = mingWang });
        table.Say(0, Client.GetByteBaoDao(2, [], true)).Heard(0);

        table.Say(0, Client.GetBytePlayorNot(false, true));

        Assert.Equal(heard, table.Heard(0));
        Assert.Equal([3 * stake, -stake, -stake, -stake], table.Changes);
    }

    [Theory]
    [InlineData(0, -90)]
    [InlineData(2, 0)]
    public void A_touluo_is_lost_threefold_and_a_baodao_for_nothing(int baodao, int change)
    {
        // The three plays are 4 + 18 + 3 = 25 cards, the farmer's whole hand. AAAA beats the
        // landlord's T, and the nines stay unplayed.
        var farmer = new SeatScript { Plays = ["AAAA", "333444555666777888", "KKK"] };
        var deal = new FixedDeal("99999999 T", "AAAA 333444555666777888 KKK")
        {
            Scripts =
            {
                [0] = SeatScript.Passive with { Bid = THREE, Baodao = baodao, Da = true, Tanda = false, Plays = ["T"] },
                [1] = farmer,
                [2] = SeatScript.Passive,
                [3] = SeatScript.Passive,
            },
        };

        var table = Seat([], deal).Started();

        Assert.Equal([change, -change / 3, -change / 3, -change / 3], table.Changes);
        Assert.Equal(GameResult.Lose, table.Hand.Outcomes![0].Result);
    }

    [Theory]
    [InlineData(ONE, false)]
    [InlineData(THREE, true)]
    public void A_farmer_who_passed_has_one_bomb_and_one_never_asked_has_all(Cards.SHDDZ.GameBid bid, bool secondBomb)
    {
        // A bid of THREE closes the bidding at once, so seat 1 is not asked and its PASS below
        // changes nothing; after ONE it is a real pass. The scripts are copied because writing to
        // Plain's own would change the other tests.
        var landlord = SeatScript.Passive with { Bid = bid, Tanda = false, Plays = ["KKK"] };
        var table = Seat([1], Plain with { Scripts = new(Plain.Scripts) { [0] = landlord } }).Started();
        table.Say(1, Client.GetByteGameBid(PASS, true));

        Play(table, 1, "AAAA", "2222");

        Assert.Contains($"GameCardList 101 2222 {secondBomb}", table.Heard(1));
    }

    [Fact]
    public void A_resume_tells_each_phase_and_restarts_the_clock()
    {
        var table = Seat([0, 1], WithBaodao).Started();
        string Resume(int seat)
        {
            table.Hand.Resume(seat);
            return table.Heard(seat)[^1]["GameResume ".Length..];
        }

        // The two waits make 38 together, and the bid after them still counts because the resume
        // between them starts the clock again.
        table.Wait(19);
        Assert.Equal(
            "BID 0 [] PASS False False 0 False False [25!,25?,25?,25?] [-,-,-,-] card [] -1 0 False []",
            Resume(0));
        table.Wait(19);

        table.Say(0, Client.GetByteGameBid(THREE, true));
        Assert.Equal(
            "BAODAO 0 [THREE] THREE True False 2 False False [33!,25?,25?,25?] [-,-,-,-] card [99999999] 0 0 False []",
            Resume(0));
        // An exclamation mark follows a hand whose cards this seat is shown, a question mark a
        // bare count. Seat 1 must not learn of the undeclared baodao, so it gets 0 and an empty
        // list.
        Assert.Equal(
            "BAODAO 0 [THREE] THREE True False 0 False False [33?,25!,25?,25?] [-,-,-,-] card [] 0 0 False []",
            Resume(1));

        table.Say(0, Client.GetByteBaoDao(2, [], true));
        Assert.Contains("card [99999999] 0 0", Resume(1), StringComparison.Ordinal);

        table.Say(0, Client.GetBytePlayorNot(true, true)).Say(0, Client.GetByteVisibleorNot(true, [], true));
        Play(table, 0, "KK");
        Play(table, 1, "");
        Assert.Equal(
            "STARTTOPLAY 0 [THREE] THREE True False 2 True False [31!,25!,25?,25?] [KK,-,-,-] card [] 0 0 False [KK,-,-,-]",
            Resume(1));
    }

    [Fact]
    public void An_absent_landlord_declares_nothing_and_escapes_at_last()
    {
        var table = Seat([0], WithBaodao).Started().Say(0, Client.GetByteGameBid(THREE, true));

        table.Wait(300);

        Assert.Contains("Start_Play THREE True False 0 False False", table.Heard(0));
        Assert.Equal(GameResult.Escape, table.Hand.Outcomes![0].Result);
        Assert.Equal([-198, 66, 66, 66], table.Changes);
    }

    private static BenchTable Seat(int[] people, params FixedDeal[] deals) =>
        new(BenchTable.Shanghai, 1, deals) { People = people };

    /// <summary>
    /// Makes seat 0 landlord at the lowest bid, whoever starts. Seats 2 and 3 bid from their
    /// scripts, so the loop answers for seats 0 and 1 and ends when the phase leaves BID.
    /// </summary>
    private static BenchTable AtBaodao(FixedDeal deal)
    {
        var table = Seat([0, 1], deal).Started();
        while (table.Hand is ShanghaiHand { Phase: Cards.SHDDZ.GameState.BID, CurrentSeat: var seat })
            table.Say(seat, Client.GetByteGameBid(seat == 0 ? ONE : PASS, true));

        return table;
    }

    /// <summary>
    /// Finds the cards in the hand as it stands at each play, so the plays of one call build on one
    /// another. Draw gets a copy of the hand. An empty text sends no cards, which is a pass.
    /// </summary>
    private static void Play(BenchTable table, int seat, params string[] plays)
    {
        foreach (var play in plays)
            table.Say(seat, Client.GetByteGameCardList(Pack.Draw([.. table.Hand.Hands[seat]], play), true));
    }
}
