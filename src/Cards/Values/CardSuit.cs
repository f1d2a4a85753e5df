/*
 * Ranks cards of equal point in Card.Compare and is written as a number by Card.Write, so values
 * and order must stay.
 */
namespace DouDiZhu.Cards;

public enum CardSuit
{
    Diamond = 1,
    Club = 2,
    Heart = 3,
    Spade = 4,
    SmallJoker = 5,
    BigJoker = 6,
}
