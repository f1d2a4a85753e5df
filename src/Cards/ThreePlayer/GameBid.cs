namespace DouDiZhu.Cards;

/// <summary>A bid as the three-player messages and both game-over records carry it.</summary>
public enum GameBid
{
    None = -1,
    Pass,
    One,
    Two,
    Three,
}
