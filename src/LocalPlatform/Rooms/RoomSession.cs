/*
 * Serves one client's connection to a room, from the key sent on connecting to the close. Receive
 * routes each payload: before the join only JOINROOM counts, afterwards Serve handles room
 * requests and game messages go to the table. Join either takes back a seat held in a running hand
 * or admits the account afresh, and Welcome ties the member to this connection. That tie is
 * Member.Connection, so when a newer connection takes over, Sender turns null here and later
 * payloads are ignored.
 */
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>One room connection. Requests always act on the sender's own table and seat, whatever they name.</summary>
internal sealed class RoomSession : ISession
{
    private const int MaxChatLength = 200;

    private readonly PlatformServer _platform;
    private readonly Room _room;
    private readonly Connection _connection;
    /// <summary>
    /// Made anew for each connection. The client must send it back in JOINROOM, and a key given to
    /// another connection is refused.
    /// </summary>
    private readonly string _key = Secrets.Hex(16);
    /// <summary>
    /// Stays set after a takeover, which keeps this connection from joining a second time.
    /// </summary>
    private Member? _joined;

    public RoomSession(PlatformServer platform, Room room, Connection connection)
    {
        _platform = platform;
        _room = room;
        _connection = connection;
        connection.Send(RoomProtocolMethod.ROOMCONNECTED, _key);
    }

    private enum JoinResult
    {
        Joined = 0,
        Refused = 1,
        Resumed = 6,
    }

    private enum RoomError
    {
        ScoreTooLow = 1,
        NoFreeTable = 2,
    }

    /// <summary>Null before the join, and once another connection has taken the member over.</summary>
    private Member? Sender => _joined?.Connection == _connection ? _joined : null;

    public void Receive(byte[] payload)
    {
        using var fields = new FieldReader(payload);
        var message = fields.ReadEnum<RoomProtocolMethod>();
        // A number that RoomProtocolMethod doesn't define is left to the game, which gets the
        // whole payload, number included. GameTable.Play drops it between hands.
        if (!Enum.IsDefined(message))
            Sender?.Table?.Play(Sender, payload);
        else if (Sender is { } sender)
            Serve(sender, message, fields);
        else if (message == RoomProtocolMethod.JOINROOM && _joined is null)
            Join(fields.ReadRecord<User>().UserID, fields.ReadString());
    }

    public void Closed()
    {
        // A connection that was replaced ends here, so its late close can't throw out the member
        // who now plays over the new one.
        if (Sender is not { } sender)
            return;

        _room.Disconnect(sender);

        // At the table the client ignores the lobby's pushes, and it may have left before the room's last update.
        _platform.Lobby.Push(_platform.Accounts[sender.Id]);
    }

    private void Serve(Member sender, RoomProtocolMethod message, BinaryReader fields)
    {
        switch (message)
        {
            case RoomProtocolMethod.ROOMHEARTBEAT3:
            case RoomProtocolMethod.ROOMHEARTBEAT:
            case RoomProtocolMethod.ROOMKEEPLIVE:
                _connection.Send(message, sender.Player.TokenID);
                break;
            case RoomProtocolMethod.AUTOJOINTABLEREQNEW when sender.Table is null:
                SuggestSeat(sender, fields.ReadInt32(), fields.ReadInt32());
                break;
            case RoomProtocolMethod.JOINTABLEREQ when sender.Table is null:
                Sit(sender, fields.ReadInt32(), fields.ReadInt32());
                break;
            case RoomProtocolMethod.SETBETREQ:
                // Read only to reach the bet behind it; the sender's own table is used.
                fields.ReadInt32();
                sender.Table?.SetBet(sender, fields.ReadInt32());
                break;
            case RoomProtocolMethod.GAMEREADYREQ when sender.Table is { IsPlaying: false } table:
                Ready(sender, table);
                break;
            case RoomProtocolMethod.LEAVETABLEREQ:
                sender.Table?.Leave(sender);
                break;
            case RoomProtocolMethod.TABLECHAT:
                Chat(sender, fields);
                break;
            case RoomProtocolMethod.REWARDOPEN:
                _platform.Rooms.Envelopes.Open(sender);
                break;
        }
    }

    // The request carries no secret of its own, so only an account that the lobby has let in may join, and its
    // profile comes from the store, never from the request.
    private void Join(long accountId, string key)
    {
        if (key != _key || !_platform.Lobby.IsOnline(accountId) || _platform.Accounts[accountId].Banned)
        {
            _connection.Send(RoomProtocolMethod.JOINROOMRESULT, JoinResult.Refused);
            _connection.CloseSoon();
            return;
        }

        // Cuts off an older connection first. This can take the member out of the room, so
        // MemberOf must be asked afterwards. It still finds someone whose hand is running or whose
        // seat is kept for the showdown.
        _platform.Rooms.Disconnect(accountId);
        var earlier = _platform.Rooms.MemberOf(accountId);
        if (earlier is { Table: { IsPlaying: true } table } && earlier.Room == _room)
        {
            earlier.Player.GameState = GamePlayerState.Playing;
            // Sent before Welcome sets the connection, so it reaches the others and not the
            // returning player.
            _room.Broadcast(RoomProtocolMethod.PLAYERRECONNECT, accountId, earlier.Player.TokenID);
            Welcome(earlier, JoinResult.Resumed);
            // Comes after Welcome, because the progress notice in Resume goes out over the
            // connection set there.
            table.Resume(earlier);
        }
        else
        {
            // A hand running in another room can't be resumed from here, so it ends as an escape
            // for this player.
            earlier?.Room.Dismiss(earlier);
            Welcome(_room.Admit(_platform.Accounts[accountId]), JoinResult.Joined);
        }
    }

    private void Welcome(Member member, JoinResult result)
    {
        _joined = member;
        member.Connection = _connection;
        _room.SendLists(_connection);
        _connection.Send(RoomProtocolMethod.JOINROOMRESULT, result);
    }

    private void SuggestSeat(Member sender, int minBet, int maxBet)
    {
        if (!MayPlay(sender))
            return;

        // Nothing is reserved by this answer; Sit checks the seat again when the client asks for
        // it.
        if (_room.TableFor(sender, minBet, maxBet) is { } table)
            _connection.Send(RoomProtocolMethod.AUTOJOINTABLEACK, 0, table.Id, table.FreeSeat);
        else
            _connection.Send(RoomProtocolMethod.ROOMCOMMONERROR, RoomError.NoFreeTable);
    }

    private void Sit(Member sender, int tableId, int seat)
    {
        if (!MayPlay(sender))
            return;

        if (_room.Tables.ElementAtOrDefault(tableId) is not { } table || !table.Offers(seat))
        {
            _connection.Send(RoomProtocolMethod.JOINTABLERESULT, JoinTableResult.JoinTableResultSomeone, tableId, seat);
            return;
        }

        // Taken before Seat, which may change the state: the first to sit is told Empty.
        var stateBefore = table.Record.State;
        _connection.Send(RoomProtocolMethod.JOINTABLERESULT, JoinTableResult.JoinTableResultOK, tableId, seat);
        table.Seat(sender, seat);
        _connection.Send(RoomProtocolMethod.TABLEBETEVENT, stateBefore);
    }

    private void Ready(Member sender, GameTable table)
    {
        if (!MayPlay(sender))
            return;

        // Scores move from hand to hand, so nine times the bet is asked for again each time. At
        // bet 1000, someone with 8999 has to leave the table.
        if (Room.Affords(sender, table.Bet))
            table.Ready(sender);
        else
            table.Leave(sender);
    }

    /// <summary>Whether the sender may start a hand in this room; if not, they are told why.</summary>
    private bool MayPlay(Member sender)
    {
        if (_room.Plan.MatchTier is { } tier && !_platform.Rooms.Referee.Admits(sender.Id, tier))
            _connection.Send(RoomProtocolMethod.POPUPMESSAGE, MatchNotices.NotAdmitted);
        else if (sender.Player.Score < _room.Plan.MinScore)
            _connection.Send(RoomProtocolMethod.ROOMCOMMONERROR, RoomError.ScoreTooLow);
        else
            return true;
        return false;
    }

    // Clients find the speaker by the name in the text, so that text is the server's to write.
    private static void Chat(Member sender, BinaryReader fields)
    {
        // The fields are read in the order they arrive; the first number and the speaker text that
        // was sent are thrown away.
        var (_, target, _, content) = (fields.ReadInt32(), fields.ReadInt32(), fields.ReadString(), fields.ReadString());
        if (sender.Table is not { } table || content.Length > MaxChatLength)
            return;

        var speaker = $"{sender.Player.NickName} 对 所有人说";
        table.Broadcast(
            Frame.Build(RoomProtocolMethod.TABLECHAT, sender.Player.TokenID, table.Id, target, speaker, content, false));
    }
}
