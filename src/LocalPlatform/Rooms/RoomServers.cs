using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>All rooms. Each listens on a port of its own, because joining a room doesn't name it.</summary>
public sealed class RoomServers
{
    // The debug scene asks across several bands and then always bets this.
    private const int DebugBet = 100;

    private readonly PlatformServer _platform;
    private readonly Room[] _rooms;

    internal RoomServers(PlatformServer platform)
    {
        _platform = platform;
        Computers = new ComputerPlayers(platform);
        Envelopes = new RedEnvelopes(platform);
        _rooms = [.. RoomPlan.All.Select(plan => new Room(platform, plan))];
        platform.Accounts.Changed += account => MemberOf(account.Id)?.Refresh(account);
    }

    /// <summary>Decides who plays in the match rooms.</summary>
    public IMatchReferee Referee { get; set; } = null!;

    public RedEnvelopes Envelopes { get; }

    /// <summary>Deals that the next hands take, in order, instead of shuffling.</summary>
    public Queue<FixedDeal> Deals { get; } = [];

    /// <summary>Where the first person at an empty table sits.</summary>
    public int FirstSeat { get; set; }

    public Func<IGameTable, ITableGame> CreateGame { get; set; } = TableGames.Create;

    internal ComputerPlayers Computers { get; }

    /// <summary>The hand that the account is playing, or else the last one at the table where it still sits.</summary>
    public ITableGame? GameOf(long accountId)
    {
        lock (_platform.Gate)
            return MemberOf(accountId)?.Table?.LastGame;
    }

    /// <summary>The account's record in the room where it is, with its table, seat and state.</summary>
    public GamePlayer? PlayerOf(long accountId)
    {
        lock (_platform.Gate)
            return MemberOf(accountId)?.Player;
    }

    internal Member? MemberOf(long accountId) =>
        _rooms.Select(room => room.MemberOf(accountId)).FirstOrDefault(member => member is not null);

    internal List<RoomInfo> List() => [.. _rooms.Select(room => room.Describe())];

    /// <summary>A room for a game type, which may end in "#" and a variant, and a band of bets.</summary>
    internal RoomInfo? Find(string roomType, int minBet, int maxBet)
    {
        var noWash = roomType.EndsWith("#不洗牌", StringComparison.Ordinal);
        return _rooms
            .Where(room => room.Plan.GameType == roomType.Split('#')[0] && room.Plan.NoWash == noWash)
            .Where(room => !room.Plan.IsMatch && room.Plan.MinBet <= maxBet && minBet <= room.Plan.MaxBet)
            .OrderByDescending(room => room.Plan.Holds(DebugBet))
            .FirstOrDefault()?.Describe();
    }

    internal RoomInfo? InterruptedRoomOf(long accountId) =>
        MemberOf(accountId) is { Table.IsPlaying: true } member ? member.Room.Describe() : null;

    internal void Disconnect(long accountId)
    {
        if (MemberOf(accountId) is not { Connection: { } connection } member)
            return;

        connection.CloseSoon();
        member.Room.Disconnect(member);
    }
}
