/*
 * Plays stacked three-seat hands on a BenchTable and checks the calling, grabbing, doubling, play,
 * payment and resuming. Seat 0 is the person whose messages the tests send; seats 1 and 2 follow
 * the scripts of the deal. Most tests start from Strong, with which seat 0 can win by itself, and
 * AtFirstLead skips to its first lead. Heard hands over the lines since the last call and forgets
 * them, so a bare call to it clears the way for the next assertion.
 */
using DouDiZhu.Cards;
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform.Tests;

public class ThreePlayerHandTests
{
    private static readonly SanRenDDZProtocol_Client Client = new();

    /// <summary>Seat 0 can go out in three plays once it has the bottom cards, which are worth no bonus.</summary>
    private static readonly FixedDeal Strong = new("3456789TJQK 2222 xX")
    {
        Bottom = "A33",
        Scripts = { [1] = SeatScript.Passive, [2] = SeatScript.Passive },
    };

    [Fact]
    public void A_hand_runs_from_the_fee_to_a_spring()
    {
        // Seat 1 grabs and doubles so that the hand passes through both steps. Strong's scripts
        // are copied before the change, since the other tests share them.
        var rival = SeatScript.Passive with { Grabs = true, Doubles = true };
        var table = Seat(Strong with { Scripts = new(Strong.Scripts) { [1] = rival } });
        table.Hand.Start();
        // The 9 is not taken over: the hand announces a factor of 2, and the ratio goes from 15 to
        // 30. The two grabs that follow make it 60 and 120.
        table.Say(0, Client.GetByteShowCards(1, 9, 0, 0, []));
        table.Say(0, Client.GetByteCallLandLord(true, 1, 0)).Say(0, Client.GetByteGrabLandLord(true, 1, 0));
        Assert.Equal(
            [
                "Players", "TableInfo 10", "GameStart", "DealCardList 17!",
                "ShowCards 100 1 2 0 200 17!", "CurrentRatio 30",
                "CurrentCaller 0 15 200", "CallLandLord 100 True 15 200",
                "CurrentGraber 15 201", "GrabLandLord 101 True 15 201", "CurrentRatio 60",
                "CurrentGraber 15 202", "GrabLandLord 102 False 15 202",
                "CurrentGraber 15 200", "GrabLandLord 100 True 15 200", "CurrentRatio 120",
                "LandLordSeatID 0", "DiPai A33 0",
            ],
            table.Heard(0));

        table.Wait(3);
        // The second, equal message must leave no trace, so just one line for seat 0 is expected.
        // The lines are sorted because the test does not care who answers first.
        table.Say(0, Client.GetByteDouble(true, 1, 0)).Say(0, Client.GetByteDouble(true, 1, 0));
        Assert.Equal(
            ["Double 100 True 30 200", "Double 101 True 30 201", "Double 102 False 30 202"],
            table.Heard(0).Order());

        // The plays are 12 + 4 + 2 + 2 = 20 cards, the 17 dealt and the 3 of the bottom.
        Play(table, "3456789TJQKA", "2222", "xX", "33");

        // 120 doubled by a bomb, the rocket and the spring; seat 1 doubled against a doubling landlord.
        Assert.Equal(
            ["CurrentRatio 960", "GameOver spring [999750+57600/1,999750-38400/0,999750-19200/0]", "Players"],
            table.Heard(0)[^3..]);
    }

    [Theory]
    [InlineData(-600, new[] { "3" }, new[] { "9", "555666777888 3TJQ" })]
    [InlineData(-300, new[] { "3", "4" }, new[] { "", "9", "555666777888 3TJQ" })]
    public void A_landlord_who_only_leads_once_suffers_a_spring(int change, string[] landlord, string[] farmer)
    {
        // Seat 1 goes out with the 9 and then 16 cards, four triples with four single cards. A
        // ratio of 15 at a stake of 10 costs the landlord 2 × 150 = 300, and 600 if the 3 was its
        // one play. In the second case seat 1 passes at first, which lets the landlord lead the 4
        // as well.
        var deal = new FixedDeal("3 44", "3 555666777888 9TJQ")
        {
            Bottom = "KK2",
            Scripts =
            {
                [0] = SeatScript.Passive with { Calls = true, Plays = landlord },
                [1] = SeatScript.Passive with { Plays = farmer },
                [2] = SeatScript.Passive,
            },
        };

        Assert.Equal(change, new BenchTable(BenchTable.ThreePlayer, 1, deal).Started().Changes[0]);
    }

    [Fact]
    public void What_is_refused_is_never_announced()
    {
        var table = AtFirstLead();
        var hand = table.Hand.Hands[0];

        // A pass on the lead and two cards that form no play. Then come one card sent twice, which
        // would pass for a pair by rank alone, another seat's card, a play out of turn, and a call
        // and a show that come too late.
        Play(table, "", "34");
        table.Say(0, Client.GetByteGameCardlist([hand[0], hand[0]], true));
        table.Say(0, Client.GetByteGameCardlist([table.Hand.Hands[1][0]], true));
        table.Say(1, Client.GetByteGameCardlist([table.Hand.Hands[1][0]], true));
        table.Say(0, Client.GetByteCallLandLord(true, 1, 0)).Say(0, Client.GetByteShowCards(1, 2, 0, 0, []));

        Assert.Empty(table.Heard(0));
    }

    [Fact]
    public void When_nobody_calls_the_cards_are_dealt_again_for_one_fee()
    {
        var table = Seat(Strong, Strong with { FirstSeat = 2 }).Started();
        table.Heard(0);

        table.Say(0, Client.GetByteCallLandLord(false, 1, 0));
        // Five lines come first: seat 0's refusal, then the question to seats 1 and 2 with the
        // answer of each.
        Assert.Equal(["GameStart", "DealCardList 17!", "CurrentCaller 2 15 202"], table.Heard(0)[5..8]);

        // Seat 2 has declined, so only seat 1 may grab.
        table.Say(0, Client.GetByteCallLandLord(true, 1, 0));
        Assert.Equal(
            ["CurrentGraber 15 201"],
            table.Heard(0).Where(line => line.StartsWith("CurrentGraber", StringComparison.Ordinal)));
        // Two deals were made, yet the fee of 250 was taken once.
        Assert.Equal(999_750, table.Players[0].Score);
    }

    [Theory]
    [InlineData(8250, true)]
    [InlineData(8249, false)]
    public void A_table_with_a_poor_farmer_cannot_double(int farmerScore, bool doubles)
    {
        var table = Seat(Strong);
        // The score is set before the start because the fee comes off it there: 8,250 leaves
        // 8,000, which is just enough. Seat 2's lack stops seat 0 from doubling, and the refusal
        // is announced as False.
        table.Players[2].Score = farmerScore;

        table.Started().Say(0, Client.GetByteCallLandLord(true, 1, 0)).Say(0, Client.GetByteDouble(true, 1, 0));

        Assert.Contains($"Double 100 {doubles} 30 200", table.Heard(0));
    }

    [Theory]
    [InlineData("3xX", "xX3", 60)]
    [InlineData("567", "567", 45)]
    [InlineData("KA2", "2AK", 15)]
    public void Bottom_cards_come_in_the_order_that_shows_their_bonus(string bottom, string sent, int multiplier)
    {
        // The stacked hands are dropped because Strong's seat 0 holds the jokers and twos that
        // some of these bottoms need. The ratio of 15 is multiplied by 4 for both jokers, by 3 for
        // the run and by 1 for KA2.
        var table = Seat(Strong with { Hands = [], Bottom = bottom }).Started();

        table.Say(0, Client.GetByteCallLandLord(true, 1, 0));

        Assert.Contains($"DiPai {sent} 0", table.Heard(0));
        Assert.Equal(multiplier, table.Hand.Multiplier);
    }

    [Fact]
    public void The_server_plays_after_the_clock_and_the_sixth_time_out_is_an_escape()
    {
        var table = AtFirstLead();

        // The time allowed ends between 31 and 32.5. Seat 0 holds three 3s, so the 4 is its lowest
        // card outside a set.
        table.Wait(31);
        Assert.Empty(table.Heard(0));
        table.Wait(1.5);
        Assert.Equal("GameCardlist 100 4 True", table.Heard(0)[0]);

        table.Wait(200);
        // Five rounds of three turns are recorded; the sixth time out ends the hand without
        // another turn.
        Assert.Equal(15, table.Hand.Turns.Count);
        Assert.Equal(GameResult.Escape, table.Hand.Outcomes![0].Result);
        Assert.Equal([-450, 225, 225], table.Changes);
    }

    [Theory]
    [InlineData(1000, 1_000_000, 750, -375, -375)]
    [InlineData(1_000_000, 350, 1300, -100, -1200)]
    public void Nobody_wins_or_loses_more_than_they_hold(int landlordScore, int farmerScore, params int[] changes)
    {
        // The full price is 15 doubled by bomb, rocket and spring, 120 × 10 = 1,200 for each
        // farmer. A landlord with 1,000 has 750 after the fee and can win no more, so each farmer
        // pays 375. A farmer with 350 has 100 left and pays that, while the other pays all 1,200.
        var table = Seat(Strong);
        (table.Players[0].Score, table.Players[1].Score) = (landlordScore, farmerScore);
        table.Started().Say(0, Client.GetByteCallLandLord(true, 1, 0)).Say(0, Client.GetByteDouble(false, 1, 0));

        Play(table, "3456789TJQKA", "2222", "xX", "33");

        Assert.Equal(changes, table.Changes);
    }

    [Fact]
    public void A_resume_tells_each_phase_and_hides_what_the_seat_may_not_see()
    {
        var shower = SeatScript.Passive with { ShowsCards = true, Doubles = true };
        var table = Seat(Strong with { Scripts = new(Strong.Scripts) { [2] = shower } }).Started();
        // Clears the older lines first, so that what it returns was sent by the resume itself.
        List<string> Resume()
        {
            table.Heard(0);
            table.Hand.Resume(0);
            return table.Heard(0);
        }

        // Seat 2 shows its cards, so its hand is open to seat 0 while seat 1's stays a count. The
        // bottom is a dash until there is a landlord.
        table.Wait(5);
        Assert.Equal(
            ["Resume CallLandLord 10 [] 1024 False [17!,17?,17!] [-,-,-] card -1 0 [] 10 -", "CurrentRatio 30"],
            Resume());

        table.Say(0, Client.GetByteCallLandLord(true, 1, 0)).Wait(3);
        Assert.Equal(
            [
                "Resume Double 7 [] 1028 False [20!,17?,17!] [-,-,-] card 0 0 [] 10 A33",
                "CurrentRatio 30", "Double 101 False 30 201",
            ],
            Resume());

        table.Say(0, Client.GetByteDouble(false, 1, 0));
        Play(table, "2222");
        // The bomb takes four of the 20 cards and doubles the ratio from 30 to 60.
        Assert.Equal(
            ["Resume Playing 25 [] 1028 False [16!,17?,17!] [2222,-,-] card 0 0 [2222,-,-] 10 A33", "CurrentRatio 60"],
            Resume());
    }

    private static BenchTable Seat(params FixedDeal[] deals) => new(BenchTable.ThreePlayer, 1, deals) { People = [0] };

    /// <summary>
    /// Makes seat 0 landlord without a grab or a double, at the ratio of 15, and clears its lines.
    /// </summary>
    private static BenchTable AtFirstLead()
    {
        var table = Seat(Strong).Started();
        table.Say(0, Client.GetByteCallLandLord(true, 1, 0)).Say(0, Client.GetByteDouble(false, 1, 0)).Heard(0);
        return table;
    }

    /// <summary>Sends each play lowest card first, as the client may.</summary>
    private static void Play(BenchTable table, params string[] plays)
    {
        foreach (var play in plays)
        {
            var cards = Pack.Draw([.. table.Hand.Hands[0]], play);
            cards.Reverse();
            table.Say(0, Client.GetByteGameCardlist(cards, true));
        }
    }
}
