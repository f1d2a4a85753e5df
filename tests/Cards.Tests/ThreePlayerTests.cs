/*
 * Pins the rules of the three-player game: the voice line of a play, whether it may lead, which
 * play beats which, and the order of hints. The tests call static methods of SanRenDDZLogic with
 * hands parsed from text, where spaces only help the reader. Hints are compared as one joined
 * string, so their order and any repeats count as well as their cards.
 */
namespace DouDiZhu.Cards.Tests;

public class ThreePlayerTests
{
    /// <summary>
    /// The line and the right to lead are separate columns because they can differ: 55556666 has a
    /// line but may not lead. Pairs carried by triples needn't be neighbours here, so 99KK passes.
    /// Twos stay out of chains, which rules out AAA222 and JQKA2, and a chain of pairs needs at
    /// least three.
    /// </summary>
    [Theory]
    [InlineData("X", "17", true)]
    [InlineData("22", "dui15", true)]
    [InlineData("777", "tuple7", true)]
    [InlineData("7777", "zhadan", true)]
    [InlineData("xX", "wangzha", true)]
    [InlineData("K555", "sandaiyi", true)]
    [InlineData("55533", "sandaiyidui", true)]
    [InlineData("5555xX", "sidaidan", true)]
    [InlineData("55553399", "sidaidui", true)]
    [InlineData("55556666", "sidaidui", false)]
    [InlineData("TJQKA", "shunzi", true)]
    [InlineData("334455", "liandui", true)]
    [InlineData("333444", "feiji", true)]
    [InlineData("333444 99", "feiji", true)]
    [InlineData("333444 99KK", "feiji", true)]
    [InlineData("777888999 333", "feiji", true)]
    [InlineData("333444555 999", null, false)]
    [InlineData("333444 9999", null, false)]
    [InlineData("AAA222", null, false)]
    [InlineData("555xX", null, false)]
    [InlineData("JQKA2", null, false)]
    [InlineData("3344", null, false)]
    [InlineData("", null, false)]
    public void Patterns_have_their_line_and_may_lead(string cards, string? line, bool leads)
    {
        Assert.Equal(line, SanRenDDZLogic.VoiceLine(Pack.Parse(cards)));
        Assert.Equal(leads, SanRenDDZLogic.IsBigger(Pack.Parse(cards), []));
    }

    /// <summary>
    /// The main group decides and kickers don't: K777 beats A666 because 7 is above 6, and A2555444
    /// fails against KQ555444 because the triples are equal. Chains must also match in length, so
    /// 456789 can't answer 34567. Four threes may serve as the two pairs beside TTTT.
    /// </summary>
    [Theory]
    [InlineData("22", "AA", true)]
    [InlineData("xX", "2222", true)]
    [InlineData("2222", "xX", false)]
    [InlineData("4444", "56789TJQKA", true)]
    [InlineData("6663", "K555", true)]
    [InlineData("K777", "A666", true)]
    [InlineData("456789", "34567", false)]
    [InlineData("AK777666", "KQ555444", true)]
    [InlineData("A2555444", "KQ555444", false)]
    [InlineData("TTTT3333", "9999 44 55", true)]
    [InlineData("8888 AA KK", "9999 44 55", false)]
    [InlineData("TTTT34", "9999AA", true)]
    public void Plays_compare_by_their_key(string selection, string last, bool beats) =>
        Assert.Equal(beats, SanRenDDZLogic.IsBigger(Pack.Parse(selection), Pack.Parse(last)));

    /// <summary>
    /// Just three cards count, so 3456 fails. The ace may be low in A23 or high in QKA, but not in
    /// the middle.
    /// </summary>
    [Theory]
    [InlineData("A23", true)]
    [InlineData("KA2", false)]
    [InlineData("QKA", true)]
    [InlineData("2xX", true)]
    [InlineData("3456", false)]
    public void Bottom_cards_have_their_own_runs(string cards, bool isRun) =>
        Assert.Equal(isRun, SanRenDDZLogic.IsLianzhang(Pack.Parse(cards), true));

    /// <summary>
    /// Over 9, the hand 47TTJJJA2222x gives its loose A and x first, then a T out of the pair, a J
    /// out of the triple, and last the bomb, whose twos aren't offered singly. Kickers follow the
    /// same idea: 777 takes J and X before a 9 from the pair. A play may be listed more than once,
    /// as K99993 is, and the rows hold those repeats in place.
    /// </summary>
    [Theory]
    [InlineData("335888JQQKKKK", "", "5 J 33 QQ 888 KKKK")]
    [InlineData("34567", "", "76543")]
    [InlineData("47TTJJJA2222x", "9", "A x T J 2222")]
    [InlineData("5577999QQQQ", "66", "77 99 QQQQ")]
    [InlineData("33332222", "xX", "")]
    [InlineData("3333KKKKxX", "9999", "KKKK Xx")]
    [InlineData("456789999T", "34567", "45678 9999")]
    [InlineData("77799JX", "K555", "J777 X777 9777")]
    [InlineData("333777KK", "55544", "KK777 77733")]
    [InlineData("4455566 8", "334455", "445566")]
    [InlineData("777888 3 5 K", "333444 56", "K8887775")]
    [InlineData("777888 333 QQ 4", "333444 5566", "QQ88877733")]
    [InlineData("777888 QQ 4", "333444 5566", "")]
    [InlineData("9999 3 55 K", "4444 67", "K99993 999953 K99993 K99995 999953 K99995 9999")]
    [InlineData("9999 33 555", "4444 3366", "99995533 99995533 9999")]
    [InlineData("9999 33 555", "4444 TTJJ", "9999")]
    public void Hints_come_cheapest_first(string hand, string last, string hints) =>
        Assert.Equal(
            hints,
            string.Join(' ', SanRenDDZLogic.GetHint(Pack.Parse(hand), Pack.Parse(last)).Select(Pack.Format)));

    [Fact]
    public void A_split_group_gives_its_lowest_suit_as_a_single_and_its_highest_as_a_pair()
    {
        var nines = Pack.Parse("999");

        // Single also fails if the search offers a second hint. The slices hold the very cards of
        // the hand, so the suit is checked and not just the point: the last nine here, the first
        // two below.
        Assert.Equal(nines[2..], SanRenDDZLogic.GetHint(nines, Pack.Parse("3")).Single());
        Assert.Equal(nines[..2], SanRenDDZLogic.GetHint(nines, Pack.Parse("33")).Single());
    }

    /// <summary>
    /// The 3 and the 5 could each lead alone, yet one unknown card empties the whole result.
    /// </summary>
    [Fact]
    public void A_hand_with_an_unknown_card_has_no_hints() =>
        Assert.Empty(SanRenDDZLogic.GetHint([.. Pack.Parse("35"), new Card()], []));
}
