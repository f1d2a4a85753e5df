namespace DouDiZhu.LocalPlatform;

/// <summary>
/// A deal laid ready by a test. Cards are named as <see cref="Pack"/> names them; whatever is not named is dealt
/// at random. A deal in which everyone passes is followed by the next one laid ready.
/// </summary>
/// <param name="Hands">By seat, each as many of the seat's cards as matter.</param>
public sealed record FixedDeal(params string[] Hands)
{
    public string Bottom { get; init; } = "";

    /// <summary>The seat that calls or bids first.</summary>
    public int FirstSeat { get; init; }

    /// <summary>
    /// Makes the Shanghai bid card a joker, which the first seat must hold. Otherwise it is a plain card.
    /// </summary>
    public bool MingWang { get; init; }

    /// <summary>What the computer players decide, by seat.</summary>
    public Dictionary<int, SeatScript> Scripts { get; init; } = [];

    /// <summary>What of the deal lies outside a table of these rules, or null when all of it can be dealt.</summary>
    internal string? Misfit(GameRules rules)
    {
        if (Hands.Length > rules.Seats)
            return $"it lays out {Hands.Length} hands for {rules.Seats} seats";
        if (FirstSeat < 0 || FirstSeat >= rules.Seats)
            return $"it begins at seat {FirstSeat} of {rules.Seats}";

        var pack = Pack.Of(rules.Decks);
        var bottomSize = pack.Count - rules.Seats * rules.HandSize;
        if (Hands.FirstOrDefault(hand => Size(hand) > rules.HandSize) is { } tooLong)
            return $"\"{tooLong}\" is more than a hand of {rules.HandSize}";
        if (Size(Bottom) > bottomSize)
            return $"\"{Bottom}\" is more than a bottom of {bottomSize}";

        try
        {
            foreach (var cards in Hands.Prepend(Bottom))
                Pack.Draw(pack, cards);
            return null;
        }
        catch (ArgumentException unknown)
        {
            return unknown.Message.Split(" (Parameter")[0].TrimEnd('.');
        }
    }

    private static int Size(string notation) => notation.Count(letter => letter != ' ');
}
