namespace DouDiZhu.Cards;

/// <summary>Where a card belongs: the pool, the local hand, another seat or the desk.</summary>
public enum CharacterType
{
    Library,
    Player,
    ComputerOne,
    ComputerTwo,
    Desk,
}
