namespace DouDiZhu.Cards.SHDDZ;

/// <summary>A Shanghai bid level.</summary>
public enum GameBid
{
    BidError = -1,
    PASS,
    ONE,
    TWO,
    THREE,
}
