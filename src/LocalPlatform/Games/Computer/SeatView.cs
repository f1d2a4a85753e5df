namespace DouDiZhu.LocalPlatform;

/// <summary>All that a computer player knows: its own cards and what everyone at the table has seen.</summary>
/// <param name="Turns">Every turn from the landlord's first; a pass is empty.</param>
internal sealed record SeatView(
    int Seat, int Landlord, List<Card> Hand, int[] CardsLeft, IReadOnlyList<List<Card>> Turns, List<Card> ToBeat)
{
    public int NextSeat => (Seat + 1) % CardsLeft.Length;

    /// <summary>Who made the play to beat.</summary>
    public int LastPlayer => (Landlord + Turns.Index().Last(turn => turn.Item.Count > 0).Index) % CardsLeft.Length;

    /// <summary>The cards left to the opponent who is closest to going out.</summary>
    public int ShortestOpponent => CardsLeft.Where((_, seat) => !IsPartner(seat)).Min();

    public bool IsPartner(int seat) => seat == Landlord == (Seat == Landlord);
}
