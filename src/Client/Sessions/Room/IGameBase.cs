namespace DouDiZhu.Client;

/// <summary>The running game's message process.</summary>
public interface IGameBase
{
    /// <summary>Hands the oldest game message to the game, unless the hand-over is locked.</summary>
    void DisposeProtocol();

    /// <summary>Holds game messages back, as during an animation.</summary>
    void Lock();

    void UnLock();

    void Destroy();
}
