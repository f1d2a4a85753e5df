/*
 * Deals one hand per seat and a bottom from a freshly made pack, shuffled fully or barely. Cards
 * named by a fixed deal are drawn out first, then the front of the pack fills each hand to
 * HandSize, and what remains joins the bottom.
 */
namespace DouDiZhu.LocalPlatform;

/// <summary>The cards as they were dealt, each hand in the order of dealing.</summary>
public sealed record Deal(List<Card>[] Hands, List<Card> Bottom);

internal static class Dealer
{
    /// <summary>Few enough to leave several fours together in most deals.</summary>
    private const int NoWashSwaps = 16;

    public static Deal Deal(GameRules rules, bool noWash, FixedDeal? fixedDeal, Random random)
    {
        var pack = noWash ? BarelyShuffled(Pack.Of(rules.Decks), random) : [.. Pack.Of(rules.Decks).Shuffled(random)];
        var bottom = Pack.Draw(pack, fixedDeal?.Bottom ?? "");
        var hands = new List<Card>[rules.Seats];
        // Every seat's named cards leave the pack before any hand is filled, or a random fill
        // could take a card named for a later seat.
        for (var seat = 0; seat < hands.Length; seat++)
            hands[seat] = Pack.Draw(pack, fixedDeal?.Hands.ElementAtOrDefault(seat) ?? "");

        foreach (var hand in hands)
        {
            var missing = rules.HandSize - hand.Count;
            hand.AddRange(pack[..missing]);
            pack.RemoveRange(0, missing);
        }

        return new Deal(hands, [.. bottom, .. pack]);
    }

    private static List<Card> BarelyShuffled(List<Card> pack, Random random)
    {
        // Shuffles whole groups of equal points, so fours start out adjacent; 16 swaps then move
        // at most 32 cards.
        List<Card> cards = [.. pack.GroupBy(card => card.CardPoint).Shuffled(random).SelectMany(group => group)];
        for (var swap = 0; swap < NoWashSwaps; swap++)
        {
            var (first, second) = (random.Next(cards.Count), random.Next(cards.Count));
            (cards[first], cards[second]) = (cards[second], cards[first]);
        }

        return cards;
    }

    private static T[] Shuffled<T>(this IEnumerable<T> items, Random random)
    {
        var shuffled = items.ToArray();
        random.Shuffle(shuffled);
        return shuffled;
    }
}
