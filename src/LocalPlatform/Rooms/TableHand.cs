using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>A table for the length of one hand.</summary>
internal sealed class TableHand(PlatformServer platform, GameTable table, List<Member> seats) : IGameTable
{
    private bool _over;
    private long? _open;

    public RoomPlan Room => table.Room.Plan;

    public int Bet { get; } = table.Bet;

    public Random Random { get; } = new(platform.Random.Next());

    public DateTimeOffset Now => platform.Time.GetUtcNow();

    public IReadOnlyList<GamePlayer> Players { get; } = seats.ConvertAll(member => member.Player);

    public bool IsComputer(int seat) => seats[seat].IsComputer;

    public FixedDeal? TakeFixedDeal() => platform.Rooms.Deals.TryDequeue(out var deal) ? deal : null;

    public void Send(int seat, byte[] frame) => seats[seat].Connection?.Send(frame);

    public void Broadcast(byte[] frame) => table.Broadcast(frame);

    public IDisposable After(TimeSpan delay, Action action) => platform.After(delay, () =>
    {
        if (!_over)
            action();
    });

    public void ChargeFee(int fee) => Pay(() => _open = platform.Hands.Open(seats.Select(member => member.Id), fee));

    public void Settle(IReadOnlyList<SeatOutcome> outcomes)
    {
        Pay(() =>
        {
            foreach (var (seat, member) in seats.Index())
                platform.Hands.Settle(member.Id, Room, Bet, outcomes[seat]);
            if (_open is { } hand)
                platform.Hands.Close(hand);
        });
        seats.ForEach(member => member.ShowTotals(platform.Hands.Totals(member.Id, Room.Game)));
    }

    public void AnnouncePlayers() =>
        seats.ForEach(member => table.Room.Broadcast(RoomProtocolMethod.UPDATEPLAYER, member.Player));

    public void EndHand()
    {
        if (_over)
            return;

        _over = true;
        table.EndHand();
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
