/*
 * Checks that deals laid ready survive a trip through their JSON file, and that unusable files are
 * refused with a message that says why. DealsFile.Write and DealsFile.Read are run against a real
 * file in a temporary folder that goes away with the test. Both kinds of refusal must surface as
 * an IOException, whether the text can't be parsed or parses into something with nulls in it.
 */
namespace DouDiZhu.LocalPlatform.Tests;

public sealed class DealsFileTests
{
    [Fact]
    public void A_deal_comes_back_from_its_file_with_each_seat_s_cards_and_script()
    {
        using var data = new TempFolder();
        var file = Path.Combine(data.Path, "deals.json");
        // The empty third hand must keep its place, since a hand's position is its seat. Seat 0
        // has no script, so the scripts are matched by seat number and not by order.
        var deal = new FixedDeal("333444", "34567 2222 xX", "")
        {
            Bottom = "888",
            FirstSeat = 1,
            MingWang = true,
            Scripts =
            {
                [1] = SeatScript.Passive with { Calls = true, Plays = ["34567", "2222"] },
                [2] = new SeatScript { Bid = Cards.SHDDZ.GameBid.THREE, Baodao = 0 },
            },
        };

        DealsFile.Write(file, [deal, new FixedDeal("3")]);
        var read = DealsFile.Read(file);

        Assert.Equal(2, read.Length);
        Assert.Equal(deal.Hands, read[0].Hands);
        Assert.Equal((deal.Bottom, deal.FirstSeat, deal.MingWang), (read[0].Bottom, read[0].FirstSeat, read[0].MingWang));
        // Record equality doesn't look inside an ordinary collection, so Plays is made equal on
        // both sides here and its contents are compared separately.
        Assert.Equal(deal.Scripts[1] with { Plays = [] }, read[0].Scripts[1] with { Plays = [] });
        Assert.Equal(deal.Scripts[1].Plays, read[0].Scripts[1].Plays);
        Assert.Equal(deal.Scripts[2], read[0].Scripts[2] with { Plays = deal.Scripts[2].Plays });
        Assert.Equal(["3"], read[1].Hands);
    }

    /// <summary>
    /// The rows fail in different ways: an object where an array belongs, text that breaks off, and
    /// a valid null that parses without an error.
    /// </summary>
    [Theory]
    [InlineData("{ \"Hands\": [] }")]
    [InlineData("[{ \"Hands\": ")]
    [InlineData("null")]
    public void A_file_that_holds_no_deals_is_refused_as_unreadable(string text)
    {
        using var data = new TempFolder();
        data.Write("deals.json", text);

        // Assert.Throws wants exactly IOException; a derived type such as FileNotFoundException
        // would fail the test.
        var refusal = Assert.Throws<IOException>(() => DealsFile.Read(Path.Combine(data.Path, "deals.json")));
        Assert.Contains("holds no deals", refusal.Message);
    }

    /// <summary>
    /// Deals are numbered from 1. In the last two rows the first deal is sound, as an empty list of
    /// hands is allowed, so the message must name deal 2.
    /// </summary>
    [Theory]
    [InlineData("[null]", 1)]
    [InlineData("[{ \"Hands\": null }]", 1)]
    [InlineData("[{ \"Hands\": [\"3\", null] }]", 1)]
    [InlineData("[{ \"Hands\": [], \"Bottom\": null }]", 1)]
    [InlineData("[{ \"Hands\": [], \"Scripts\": null }]", 1)]
    [InlineData("[{ \"Hands\": [] }, { \"Hands\": [], \"Scripts\": { \"1\": null } }]", 2)]
    [InlineData("[{ \"Hands\": [] }, { \"Hands\": [], \"Scripts\": { \"1\": { \"Plays\": [\"3\", null] } } }]", 2)]
    public void A_deal_with_a_null_for_its_cards_or_its_scripts_is_refused(string text, int deal)
    {
        using var data = new TempFolder();
        data.Write("deals.json", text);

        var refusal = Assert.Throws<IOException>(() => DealsFile.Read(Path.Combine(data.Path, "deals.json")));
        Assert.EndsWith($"holds no deals: deal {deal} has a null where it names cards or seats", refusal.Message);
    }
}
