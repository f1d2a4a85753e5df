using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>The table as the hand being played on it sees it.</summary>
public interface IGameTable
{
    RoomPlan Room { get; }

    /// <summary>The base score.</summary>
    int Bet { get; }

    /// <summary>Follows from the platform's seed.</summary>
    Random Random { get; }

    DateTimeOffset Now { get; }

    /// <summary>The players by seat. The table keeps these records current.</summary>
    IReadOnlyList<GamePlayer> Players { get; }

    bool IsComputer(int seat);

    /// <summary>The next deal that a test has laid ready; null means shuffle.</summary>
    FixedDeal? TakeFixedDeal();

    /// <summary>A line for the platform's log.</summary>
    void Log(string line);

    /// <summary>Sends a whole frame, length included. A seat without a connection hears nothing.</summary>
    void Send(int seat, byte[] frame);

    void Broadcast(byte[] frame);

    /// <summary>Runs the action later, unless the result is disposed or the hand has ended by then.</summary>
    IDisposable After(TimeSpan delay, Action action);

    /// <summary>Takes the fee from every seat and updates <see cref="Players"/>. Sends nothing.</summary>
    /// <returns>
    /// False when the store could not take the fee, and nothing of it was written. The hand is then void before it is
    /// dealt: the game tells every seat so and ends it.
    /// </returns>
    bool ChargeFee(int fee);

    /// <summary>
    /// Pays out and records the hand in one transaction, and updates <see cref="Players"/>. Sends nothing, since
    /// the games differ in whether new scores go ahead of their game-over message.
    /// </summary>
    /// <param name="outcomes">One for each seat, in seat order.</param>
    /// <returns>
    /// False when the store could not take the payout, and nothing of it was written. The hand is then void: no score
    /// has moved, and the fees are given back as soon as the store has room.
    /// </returns>
    bool Settle(IReadOnlyList<SeatOutcome> outcomes);

    /// <summary>Sends every seat's current record as a player update.</summary>
    void AnnouncePlayers();

    /// <summary>A hand's last call: the table waits for its players to be ready again.</summary>
    void EndHand();
}
