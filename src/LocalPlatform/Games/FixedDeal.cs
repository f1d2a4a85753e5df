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
}
