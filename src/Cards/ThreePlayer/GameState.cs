namespace DouDiZhu.Cards;

/// <summary>The phase of a three-player hand.</summary>
public enum GameState
{
    Init = -1,
    DealCards,
    Bid,
    TanDa,
    CallLandLord,
    GrabLandLord,
    Double,
    Playing,
    GameOver,
}
