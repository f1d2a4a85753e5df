using System.Net;
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>
/// One room: its members and its tables. Clients keep their own copy of both, so whoever comes, goes, sits down or
/// sets a bet is announced to the whole room.
/// </summary>
internal sealed class Room
{
    private const int TableCount = 32;

    // The client won't stay at a table without nine times its bet.
    private const int BetsToSit = 9;

    private readonly PlatformServer _platform;
    private readonly Dictionary<long, Member> _members = [];
    private readonly int _port;

    public Room(PlatformServer platform, RoomPlan plan)
    {
        _platform = platform;
        Plan = plan;
        Tables = [.. Enumerable.Range(0, TableCount).Select(id => new GameTable(platform, this, id))];
        _port = platform.Sockets.Listen(Link.Room, 0, connection => new RoomSession(platform, this, connection));
    }

    public RoomPlan Plan { get; }

    /// <summary>By table id.</summary>
    public IReadOnlyList<GameTable> Tables { get; }

    public Member? MemberOf(long accountId) => _members.GetValueOrDefault(accountId);

    public RoomInfo Describe() => new()
    {
        TableName = Plan.TableName,
        RoomType = Plan.IsMatch ? RoomType.Match : RoomType.Normal,
        GameType = Plan.GameType,
        RoomName = Plan.Title,
        IPAddress = IPAddress.Loopback.ToString(),
        Port = _port,
        TableCount = TableCount,
        SeatCount = Plan.SeatCount,
        MinPlayerCount = Plan.SeatCount,
        MinBet = Plan.MinBet,
        MaxBet = Plan.MaxBet + 1,
        UserCount = _members.Count,
    };

    public void Broadcast(RoomProtocolMethod message, params List<object?> fields)
    {
        var frame = Frame.Build(message, fields);
        foreach (var member in _members.Values)
            member.Connection?.Send(frame);
    }

    public void SendLists(Connection connection)
    {
        connection.Send(RoomProtocolMethod.TABLELIST, Tables.Select(table => table.Record));
        connection.Send(RoomProtocolMethod.PLAYERLIST, _members.Values.Select(member => member.Player));
    }

    public Member Admit(Account account)
    {
        var member = new Member(this, account);
        member.ShowTotals(_platform.Hands.Totals(account.Id, Plan.Game));
        _members.Add(member.Id, member);
        Broadcast(RoomProtocolMethod.UPDATEPLAYER, member.Player);
        return member;
    }

    /// <summary>The member's connection is gone. A seat in a running hand is held; anyone else leaves.</summary>
    public void Disconnect(Member member)
    {
        member.Connection = null;
        if (member.Table is { IsPlaying: true })
        {
            member.Player.GameState = GamePlayerState.Disconnect;
            Broadcast(RoomProtocolMethod.PLAYERDISCONNECT, member.Id);
        }
        else if (member.Table is { } table)
        {
            table.Leave(member);
        }
        else
        {
            Dismiss(member);
        }
    }

    /// <summary>Takes the member out of the room at once; from a running hand that is an escape.</summary>
    public void Dismiss(Member member)
    {
        member.Connection = null;
        member.Table?.Unseat(member);
        if (_members.Remove(member.Id))
            Broadcast(RoomProtocolMethod.LEAVEROOM, member.Id);
    }

    /// <summary>A table where others are waiting for players, or else an empty one.</summary>
    public GameTable? TableFor(Member member, int minBet, int maxBet)
    {
        var others = Tables.Where(table => table != member.FormerTable).ToList();
        return others.Find(table => table.IsOpen && minBet <= table.Bet && table.Bet <= maxBet && Affords(member, table.Bet))
            ?? others.Find(table => table.Record.State == TableState.Empty);
    }

    public static bool Affords(Member member, int bet) => member.Player.Score >= (long)bet * BetsToSit;
}
