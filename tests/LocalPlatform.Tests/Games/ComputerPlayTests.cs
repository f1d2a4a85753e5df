/*
 * Checks how computer-played seats deal, call, lead and answer. No test names any People, so
 * BenchTable.Started plays each hand through to its end without waiting for input. The first two
 * tests run many seeds and check totals; the others lay out cards with FixedDeal and script some
 * seats, leaving the seat under test to decide for itself. Results are then read from the hand's
 * Turns, where, with three seats and landlord seat 0, turn n belongs to seat n % 3.
 */
using DouDiZhu.Cards;
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform.Tests;

public class ComputerPlayTests
{
    private const int Seeds = 300;

    private static readonly SeatScript Landlord = new() { Calls = true, Doubles = false };
    private static readonly SeatScript Farmer = new() { Calls = false, Grabs = false, Doubles = false };

    [Theory]
    [InlineData(GameKind.ThreePlayer, false, 250)]
    [InlineData(GameKind.ThreePlayer, true, 250)]
    [InlineData(GameKind.Shanghai, false, 0)]
    public void Seeded_hands_finish_with_every_card_and_score_accounted_for(GameKind game, bool noWash, int fee)
    {
        var room = RoomPlan.All.First(plan => plan.Game == game && plan.NoWash == noWash);
        var landlordWins = 0;
        for (var seed = 0; seed < Seeds; seed++)
        {
            var table = new BenchTable(room, seed);
            // Scores from 1 to 29 times the room's minimum include poor players, which puts the
            // check that nobody falls below zero to work.
            foreach (var player in table.Players)
                player.Score = room.MinScore * table.Random.Next(1, 30);
            var total = table.Players.Sum(player => player.Score);

            var hand = table.Started().Hand;

            // A hand only moves score between seats, apart from the fee: three seats at 250 lose
            // 750 in total.
            Assert.Equal(total - room.SeatCount * fee, table.Players.Sum(player => player.Score));
            Assert.All(table.Players, player => Assert.True(player.Score >= 0));
            // Cards still held plus cards played must make up the whole pack, or two packs for
            // Shanghai, with none lost or doubled.
            Assert.Equal(
                Pack.Of(game == GameKind.Shanghai ? 2 : 1).Select(card => card.ToString()).Order(),
                hand.Hands.Concat(hand.Turns).SelectMany(cards => cards).Select(card => card.ToString()).Order());
            landlordWins += hand.Outcomes![hand.Landlord].Result == GameResult.Win ? 1 : 0;
        }

        // With 300 seeds the landlord must win between 135 and 240 hands, so neither side is
        // hopeless.
        Assert.InRange(landlordWins, Seeds * 0.45, Seeds * 0.8);
    }

    [Fact]
    public void A_no_wash_deal_holds_far_more_bombs()
    {
        int Fours(bool noWash) => Enumerable.Range(0, Seeds).Sum(seed =>
        {
            var hand = new BenchTable(BenchTable.ThreePlayer with { NoWash = noWash }, seed).Hand;
            // Start alone deals the cards without playing them, so the groups of four are counted
            // in untouched hands.
            hand.Start();
            return hand.Hands.Sum(cards => cards.CountBy(card => card.CardPoint).Count(group => group.Value == 4));
        });

        Assert.True(Fours(true) > 4 * Fours(false));
    }

    [Theory]
    [InlineData("xX 2222 AAA KKK QQJJT", 0)]
    [InlineData("33 44 5 77 88 9 JJ QQ K 6 A", 1)]
    public void It_calls_only_on_a_strong_hand(string cards, int landlord)
    {
        // Seat 0 has no Calls in its script, so it judges its own cards. If it declines, seat 1
        // calls, and with grabbing off the first caller stays landlord.
        var deal = new FixedDeal(cards)
        {
            Scripts = { [0] = new() { Grabs = false }, [1] = Landlord with { Grabs = false }, [2] = Farmer },
        };

        Assert.Equal(landlord, new BenchTable(BenchTable.ThreePlayer, 1, deal).Started().Hand.Landlord);
    }

    [Theory]
    [InlineData("34567 99 JJ KK 2 A QQQQ", "8TT", "JJTT99", "876543")]
    [InlineData("333 5 77 99 JJ KK AA 22 x", "QQX", "5333", "77")]
    [InlineData("333444 6 8 99 JJ KK AA x", "22X", "86444333", "99")]
    public void It_leads_runs_and_triples_with_kickers(string cards, string bottom, params string[] leads)
    {
        var deal = new FixedDeal(cards)
        {
            Bottom = bottom,
            Scripts = { [0] = Landlord, [1] = SeatScript.Passive, [2] = SeatScript.Passive },
        };

        var turns = new BenchTable(BenchTable.ThreePlayer, 1, deal).Started().Hand.Turns;

        // The passive seats let the landlord lead again on turn 3. Both sides are sorted, so the
        // two leads may come in either order.
        Assert.Equal(leads.Order(), new[] { turns[0], turns[3] }.Select(Pack.Format).Order());
    }

    [Theory]
    [InlineData("", "8", "9")]
    [InlineData("K", "8", "")]
    [InlineData("", "88877", "")]
    public void It_answers_the_landlord_cheaply_and_spares_its_partner_and_its_bomb(
        string partner, string lead, string answer)
    {
        // Seat 2's whole hand is fixed. It has a lone 9 to beat the 8 and an ace that could beat
        // its partner's K, but against 88877 only the 3333 would do, and the landlord still holds
        // 15 cards.
        var deal = new FixedDeal("88877", "JJJ K", "3333 445566 9 TT QQ AA")
        {
            Scripts = { [0] = Landlord with { Plays = [lead] }, [1] = Farmer with { Plays = [partner] }, [2] = Farmer },
        };

        var turns = new BenchTable(BenchTable.ThreePlayer, 1, deal).Started().Hand.Turns;

        Assert.Equal(answer, Pack.Format(turns[2]));
    }

    [Fact]
    public void It_bombs_a_landlord_who_is_about_to_go_out()
    {
        // The landlord plays 16 of 20 cards and keeps 4. Seat 2 has no other answer than its bomb,
        // and this time it must spend it.
        var deal = new FixedDeal("888999TTTJJJ 4567 x", "", "3333 44 66 QQ KK AA 5 7 2")
        {
            Bottom = "QKA",
            Scripts = { [0] = Landlord with { Plays = ["888999TTTJJJ 4567"] }, [1] = SeatScript.Passive, [2] = Farmer },
        };

        Assert.Equal("3333", Pack.Format(new BenchTable(BenchTable.ThreePlayer, 1, deal).Started().Hand.Turns[2]));
    }
}
