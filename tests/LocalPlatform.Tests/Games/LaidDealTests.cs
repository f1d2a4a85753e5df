/*
 * Covers both sides of the check on laid deals, and scripted plays that break the rules. Each test
 * runs a BenchTable without People, so the computer finishes the hand, and then reads Logged for
 * the reasons and Hand.Dealt for the cards as they were dealt. A deal is checked as a whole before
 * dealing, while a scripted play is checked only when its seat's turn comes.
 */
using DouDiZhu.Cards;

namespace DouDiZhu.LocalPlatform.Tests;

/// <summary>A deal or a play laid ready that the table can't make leaves the hand to chance, and the log says why.</summary>
public sealed class LaidDealTests
{
    /// <summary>
    /// The bool picks the Shanghai table. Limits follow the pack: a fifth 2 can't come from one
    /// pack, nor a ninth ace from two. With MingWang the joker must lie with the first seat, so in
    /// the last row the one laid to seat 1 doesn't help seat 2.
    /// </summary>
    public static TheoryData<bool, FixedDeal, string> Misfits => new()
    {
        { false, new FixedDeal("3", "4", "5", "6"), "it lays out 4 hands for 3 seats" },
        { false, new FixedDeal("3") { FirstSeat = 3 }, "it begins at seat 3 of 3" },
        { false, new FixedDeal("3") { FirstSeat = -1 }, "it begins at seat -1 of 3" },
        { false, new FixedDeal("", "3333 4444 5555 6666 77"), "\"3333 4444 5555 6666 77\" is more than a hand of 17" },
        { false, new FixedDeal("3") { Bottom = "4567" }, "\"4567\" is more than a bottom of 3" },
        { false, new FixedDeal("2222", "2"), "No '2' is left for \"2\"" },
        { false, new FixedDeal("3Z"), "No 'Z' is left for \"3Z\"" },
        { true, new FixedDeal("AAAAAAAA A"), "No 'A' is left for \"AAAAAAAA A\"" },
        { true, new FixedDeal("AAAA") { MingWang = true }, "the bid card is to be a joker, and seat 0 is laid none" },
        { true, new FixedDeal("", "x") { FirstSeat = 2, MingWang = true }, "the bid card is to be a joker, and seat 2 is laid none" },
    };

    [Theory]
    [MemberData(nameof(Misfits))]
    public void A_deal_that_the_table_cannot_deal_is_dealt_at_random_and_the_hand_played_out(
        bool shanghai, FixedDeal deal, string misfit)
    {
        // The hands and the bottom make up the pack: 3 × 17 + 3 = 54, and 4 × 25 + 8 = 108.
        var (room, handSize, packSize) = shanghai ? (BenchTable.Shanghai, 25, 108) : (BenchTable.ThreePlayer, 17, 54);

        var table = new BenchTable(room, 1, deal).Started();

        Assert.True(table.IsOver);
        // Only the first line is compared, so later play may log more.
        Assert.Equal($"The deal laid ready cannot be dealt here: {misfit}. The cards are dealt at random.", table.Logged[0]);
        Assert.All(table.Hand.Dealt.Hands, hand => Assert.Equal(handSize, hand.Count));
        Assert.Equal(packSize, table.Hand.Dealt.Hands.Sum(hand => hand.Count) + table.Hand.Dealt.Bottom.Count);
    }

    [Fact]
    public void A_deal_that_fits_is_dealt_as_laid_and_logs_nothing()
    {
        var deal = new FixedDeal("", "x AAAA 2222 KKK QQJJT") { FirstSeat = 1, MingWang = true };

        var table = new BenchTable(BenchTable.Shanghai, 1, deal).Started();

        Assert.True(table.IsOver);
        Assert.Empty(table.Logged);
        // All 17 laid cards must be found in seat 1's hand of 25; the other 8 are left to chance.
        // Draw works on a copy, which keeps the dealt hand as it was.
        Assert.Equal(17, Pack.Draw([.. table.Hand.Dealt.Hands[1]], deal.Hands[1]).Count);
    }

    /// <summary>
    /// Seat 0 leads the first turn with 20 known cards. It holds no 3, Q and J together form no
    /// legal play, and an empty play is a pass, which a leader may not make.
    /// </summary>
    [Theory]
    [InlineData("33")]
    [InlineData("QJ")]
    [InlineData("")]
    public void A_play_laid_ready_that_the_seat_cannot_make_is_left_to_the_seat(string play)
    {
        var deal = new FixedDeal("xX 2222 AAA KKK QQJJT")
        {
            Bottom = "999",
            Scripts =
            {
                [0] = new SeatScript { Calls = true, Doubles = false, Plays = [play] },
                [1] = SeatScript.Passive,
                [2] = SeatScript.Passive,
            },
        };

        var table = new BenchTable(BenchTable.ThreePlayer, 1, deal).Started();

        Assert.True(table.IsOver);
        // The log counts seats from 0 but turns from 1. Comparing the whole list also shows that
        // nothing else was logged.
        Assert.Equal([$"Seat 0 cannot play \"{play}\" as laid ready for its turn 1; it plays as it will."], table.Logged);
        Assert.NotEmpty(table.Hand.Turns[0]);
    }
}
