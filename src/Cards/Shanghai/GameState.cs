namespace DouDiZhu.Cards.SHDDZ;

/// <summary>The phase of a Shanghai hand.</summary>
public enum GameState
{
    BID,
    BAODAO,
    PLAYORNOT,
    TANDA,
    STARTTOPLAY,
    GAMEOVER,
    DEALCARDS,
}
