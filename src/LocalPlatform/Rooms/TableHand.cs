using System.Globalization;
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>A table for the length of one hand.</summary>
internal sealed class TableHand(PlatformServer platform, GameTable table, List<Member> seats) : IGameTable
{
    private bool _over;
    private bool _void;
    private long? _open;

    public RoomPlan Room => table.Room.Plan;

    public int Bet { get; } = table.Bet;

    public Random Random { get; } = new(platform.Random.Next());

    public DateTimeOffset Now => platform.Time.GetUtcNow();

    public IReadOnlyList<GamePlayer> Players { get; } = seats.ConvertAll(member => member.Player);

    public bool IsComputer(int seat) => seats[seat].IsComputer;

    public FixedDeal? TakeFixedDeal() => platform.Rooms.Deals.TryDequeue(out var deal) ? deal : null;

    public void Log(string line) => platform.Log(line);

    public void Send(int seat, byte[] frame) => seats[seat].Connection?.Send(frame);

    public void Broadcast(byte[] frame) => table.Broadcast(frame);

    public IDisposable After(TimeSpan delay, Action action) => platform.After(delay, () =>
    {
        if (!_over)
            action();
    });

    public bool ChargeFee(int fee)
    {
        try
        {
            Pay(() => _open = platform.Hands.Open(seats.Select(member => member.Id), fee));
            return true;
        }
        catch (Exception full) when (Database.IsFull(full))
        {
            // Nobody has paid, so there is nothing to give back: the hand is void before a card is dealt.
            _void = true;
            platform.LogFullDisk("The table fee of a hand");
            platform.Log("The hand is void: it is not dealt.");
            return false;
        }
    }

    public bool Settle(IReadOnlyList<SeatOutcome> outcomes)
    {
        var settled = true;
        try
        {
            Pay(() =>
            {
                foreach (var (seat, member) in seats.Index())
                    platform.Hands.Settle(member.Id, Room, Bet, outcomes[seat]);
                if (_open is { } hand)
                    platform.Hands.Close(hand);
            });
        }
        catch (Exception full) when (Database.IsFull(full))
        {
            // Nothing of the payout was written, so nobody has won or lost: the hand ends void for every seat.
            settled = false;
            _void = true;
            platform.LogFullDisk("The payout of a hand");
            platform.Log(_open is null
                ? "The hand is void."
                : "The hand is void: its table fees go back as soon as the store has room, or at the next start.");
            platform.UntilDone(GiveBackFees);
        }

        seats.ForEach(member => member.ShowTotals(platform.Hands.Totals(member.Id, Room.Game)));
        return settled;
    }

    public void AnnouncePlayers() =>
        seats.ForEach(member => table.Room.Broadcast(RoomProtocolMethod.UPDATEPLAYER, member.Player));

    public void EndHand()
    {
        if (_over)
            return;

        _over = true;
        table.EndHand(counted: !_void);
    }

    /// <summary>Gives back the fees of a void hand.</summary>
    private void GiveBackFees()
    {
        if (_open is not { } hand)
            return;

        // The players may have left the table meanwhile, so each hears of the change as any other.
        var given = platform.Hands.Void(hand);
        _open = null;
        platform.Log(string.Create(
            CultureInfo.InvariantCulture,
            $"Gave back {given.Sum(seat => seat.Fee)} score in table fees of a void hand to {given.Count} accounts."));
    }

    private void Pay(Action change)
    {
        table.IsPaying = true;
        try
        {
            platform.Db.Transaction(change);
        }
        finally
        {
            table.IsPaying = false;
        }
    }
}
