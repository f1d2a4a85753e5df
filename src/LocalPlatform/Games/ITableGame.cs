namespace DouDiZhu.LocalPlatform;

/// <summary>
/// One hand of a game. The table makes a new one for every hand and calls it under the platform's lock, so a game
/// needs no locking of its own.
/// </summary>
public interface ITableGame
{
    /// <summary>Every seat is filled and the room has announced its own game start.</summary>
    void Start();

    /// <summary>A message that isn't the room's, id included.</summary>
    /// <exception cref="IOException">The message is malformed, which ends the sender's connection.</exception>
    void Receive(int seat, byte[] payload);

    /// <summary>The seat's player is back on a new connection, and knows the table but nothing of the hand.</summary>
    void Resume(int seat);

    /// <summary>The seat's player walks out. The game settles and ends the hand before it returns.</summary>
    void Escape(int seat);
}
