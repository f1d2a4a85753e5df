namespace DouDiZhu.Cards;

/// <summary>The rank of a card in every comparison.</summary>
public enum CardPoint
{
    Three = 3,
    Four,
    Five,
    Six,
    Seven,
    Eight,
    Nine,
    Ten,
    Jack,
    Queen,
    King,
    Ace,
    Two,
    SmallJoker,
    BigJoker,
}
