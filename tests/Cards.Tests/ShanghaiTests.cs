/*
 * Pins the rules of the Shanghai game: which cards form a play, which play beats which, what is
 * hinted, and how declared groups and the multiplier are counted. Cards are written as text, with
 * x and X for the two jokers, and the strings may hold spaces for the reader. Most tests call
 * static methods of SHDDZLogic, but the baodao count needs an instance, because CheckBaoDao leaves
 * the groups it found in BaodaoCardlist.
 */
namespace DouDiZhu.Cards.Tests;

public class ShanghaiTests
{
    /// <summary>
    /// An empty last play makes IsBigger a test of whether the cards may lead, which must agree
    /// with having a line. The ace may start or end a run but not sit inside one, so QKA23 fails.
    /// Pairs carried by triples must be neighbours: 99TT passes, 99KK doesn't. One joker of each
    /// kind is no pair.
    /// </summary>
    [Theory]
    [InlineData("xx", "dui16")]
    [InlineData("777", "tuple")]
    [InlineData("xxXX", "wangzha")]
    [InlineData("77777", "zhadan")]
    [InlineData("555xx", "sandaiyidui")]
    [InlineData("A23456789TJQK", "shunzi")]
    [InlineData("A23456789TJQKA", null)]
    [InlineData("AA2233", "liandui")]
    [InlineData("AAA222", "feiji")]
    [InlineData("333444 99TT", "feiji")]
    [InlineData("333444 99KK", null)]
    [InlineData("JQKA2", null)]
    [InlineData("QKA23", null)]
    [InlineData("24567", null)]
    [InlineData("5553", null)]
    [InlineData("xX", null)]
    [InlineData("", null)]
    public void Patterns_have_their_line_and_may_lead(string cards, string? line)
    {
        Assert.Equal(line, SHDDZLogic.VoiceLine(Pack.Parse(cards)));
        Assert.Equal(line is not null, SHDDZLogic.IsBigger(Pack.Parse(cards), []));
    }

    [Theory]
    [InlineData("A2345 23456 34567 TJQKA 3333 9999 2222 33333 22222222 xxXX")]
    [InlineData("AA2233 223344 334455 QQKKAA")]
    [InlineData("AAA222 222333 333444 KKKAAA")]
    [InlineData("AAA222KKQQ 222333KKQQ 3334446677 KKKAAA3344")]
    [InlineData("33322 44433 QQQAA KKK33")]
    [InlineData("AA 22 xx XX")]
    [InlineData("A23456789TJQ 2222")]
    public void Each_play_beats_exactly_those_before_it(string ascending)
    {
        var plays = ascending.Split(' ').Select(Pack.Parse).Index().ToList();

        foreach (var left in plays)
        {
            // Both directions of each pair are tried, so ten plays make 90 comparisons, and a play
            // must also lose to all that follow it. The first row shows that a longer bomb wins
            // over a higher one: 33333 beats 2222, and the four jokers beat eight twos.
            foreach (var right in plays.Where(other => other != left))
                Assert.Equal(left.Index > right.Index, SHDDZLogic.IsBigger(left.Item, right.Item));
        }
    }

    /// <summary>
    /// The number is the allowance for bombs: at 0 the 9999 is no longer hinted as a bomb, though
    /// its cards may be split, as 38888 gives 888 over 555. Cards that break no group come first:
    /// over 5, the hand 667 offers its 7 before a 6 out of the pair. Over TT, JJQQQxx offers both
    /// whole pairs before QQ out of the triple.
    /// </summary>
    [Theory]
    [InlineData("3359999KKK", "", 1, "5 33 KKK 9999")]
    [InlineData("3359999KKK", "", 0, "5 33 KKK")]
    [InlineData("9999", "", 0, "9")]
    [InlineData("4444 9999 xx", "", 0, "4")]
    [InlineData("xxXX", "", 0, "x")]
    [InlineData("667", "5", 1, "7 6")]
    [InlineData("3xxXX", "5", 1, "XXxx")]
    [InlineData("3xxXX", "5", 0, "x X")]
    [InlineData("JJQQQxx", "TT", 1, "JJ xx QQ")]
    [InlineData("3xxXX", "TT", 1, "xx XX XXxx")]
    [InlineData("38888", "555", 1, "8888")]
    [InlineData("38888", "555", 0, "888")]
    [InlineData("456789", "34567", 1, "45678 56789")]
    [InlineData("7777888", "333444", 0, "777888")]
    [InlineData("334455K", "223344", 1, "334455")]
    [InlineData("3459TJQKA2", "TJQKA", 0, "")]
    [InlineData("3344 777888 99TT", "333444 5566", 1, "7778883344 77788899TT")]
    [InlineData("33333 4444 KKKK xxXX", "9999", 1, "KKKK 33333 XXxx")]
    [InlineData("33333 4444 KKKK xxXX", "9999", 0, "")]
    [InlineData("22222222 3", "xxXX", 1, "")]
    public void Hints_come_cheapest_first(string hand, string last, int allowance, string hints) =>
        Assert.Equal(hints, Format(SHDDZLogic.GetHint(Pack.Parse(hand), Pack.Parse(last), allowance)));

    /// <summary>
    /// True means that the selection takes part of a declared group and leaves the rest. Three of
    /// the eight nines do so; all eight don't, and KK touches no group.
    /// </summary>
    [Theory]
    [InlineData("999", true)]
    [InlineData("99999999", false)]
    [InlineData("xxX", true)]
    [InlineData("xxXX", false)]
    [InlineData("KK", false)]
    public void A_declared_group_is_played_whole_or_not_at_all(string selection, bool breaks) =>
        Assert.Equal(
            breaks,
            SHDDZLogic.containPartbaodaocard(Pack.Parse(selection), [Pack.Parse("99999999"), Pack.Parse("xxXX")]));

    /// <summary>
    /// Without the declaration the same first hand would also offer xx and XX, as the test of hints
    /// above shows. Here the jokers come only as a whole.
    /// </summary>
    [Theory]
    [InlineData("3 xxXX", "TT", 1, "XXxx")]
    [InlineData("5555 xxXX", "", 0, "5")]
    public void Hints_spare_declared_groups(string hand, string last, int allowance, string hints) =>
        Assert.Equal(
            hints,
            Format(SHDDZLogic.GetHint(Pack.Parse(hand), Pack.Parse(last), allowance, [Pack.Parse("xxXX")])));

    [Fact]
    public void Baodao_units_are_counted_jokers_first()
    {
        var logic = new SHDDZLogic();

        // Three groups make four units, so a group can be worth more than one. The six fives add
        // no group to the list.
        Assert.Equal(4, logic.CheckBaoDao(Pack.Parse("xxXX KKKKKKKK 3333333 555555")));
        Assert.Equal("XXxx 3333333 KKKKKKKK", Format(logic.BaodaoCardlist));
    }

    /// <summary>
    /// In the first row a bid of 3 is doubled by mingwang and again by one baodao, which gives 12.
    /// In the fourth, da is set and two baodao add nothing, so the bid of 2 stands. A bid of 0
    /// keeps the result at 0 whatever else is set. The last argument is true throughout, so its
    /// effect isn't covered.
    /// </summary>
    [Theory]
    [InlineData(3, false, true, 1, false, false, false, 12)]
    [InlineData(3, true, false, 0, false, true, false, 12)]
    [InlineData(1, false, false, 2, false, false, true, 8)]
    [InlineData(2, false, false, 2, true, false, false, 2)]
    [InlineData(0, false, true, 2, false, true, true, 0)]
    public void The_multiplier_is_the_product_of_its_factors(
        int bid, bool touluo, bool mingwang, int baodao, bool da, bool tanda, bool huangfan, int multiplier) =>
        Assert.Equal(
            multiplier, SHDDZLogic.Beishu((SHDDZ.GameBid)bid, touluo, mingwang, baodao, da, tanda, huangfan, true));

    /// <summary>
    /// Keeps the order of the plays, so a change of rank among hints fails a test; no hints give an
    /// empty string.
    /// </summary>
    private static string Format(List<List<Card>> plays) => string.Join(' ', plays.Select(Pack.Format));
}
