namespace DouDiZhu.LocalPlatform;

/// <summary>What one seat may play at this moment. Plays are in the default card order.</summary>
internal abstract record GameRules(int Seats, int Decks, int HandSize)
{
    public virtual bool AllowsBombs => true;

    /// <summary>The sizes of the kickers that a triple can take.</summary>
    public abstract int[] KickerSizes { get; }

    /// <summary>Rockets included.</summary>
    public abstract bool IsBomb(List<Card> play);

    public abstract bool Allows(List<Card> play, List<Card> toBeat);

    /// <summary>Cheapest first, and never empty for a lead.</summary>
    public abstract List<List<Card>> Hints(List<Card> hand, List<Card> toBeat);
}
