/*
 * Ends a player's game; None, the default, raises no counter.
 */
namespace DouDiZhu.Transport;

public enum GameResult
{
    None = 0,
    Draw = 1,
    Win = 2,
    Lose = 3,
    Escape = 4,
}
