using System.Collections.Concurrent;
using DouDiZhu.LocalPlatform;
using DouDiZhu.Transport;

namespace DouDiZhu.Journeys;

/// <summary>Notes what the client sends from now on, and slips it messages that the platform has no reason to send.</summary>
public sealed class Wiretap
{
    private readonly Game _game;
    private readonly DateTimeOffset _start;
    private readonly ConcurrentQueue<(Link Link, double Seconds, byte[] Payload)> _sent = [];

    public Wiretap(Game game)
    {
        (_game, _start) = (game, game.Time.GetUtcNow());
        game.Server.Faults.Received += (link, payload) => _sent.Enqueue((link, Seconds, payload));
    }

    /// <summary>The time since the tap was set.</summary>
    public double Seconds => (_game.Time.GetUtcNow() - _start).TotalSeconds;

    /// <summary>When each request with this id arrived.</summary>
    public List<double> Times(Enum id) => [.. With(id).Select(request => request.Seconds)];

    public int Count(Enum id) => With(id).Count();

    /// <summary>The fields of the latest request with this id.</summary>
    public BinaryReader Last(Enum id) => new FieldReader(With(id).Last().Payload[sizeof(int)..]);

    public void AssertLast(Enum id, params object[] fields) => Assert.Equal(Body(id, fields), With(id).Last().Payload);

    /// <summary>Queues a message as the transport would, and lets a frame handle it.</summary>
    public void Receive(Enum id, params object[] fields)
    {
        ProtocolParseBase queue = LinkOf(id) == Link.Lobby ? PortalProtocolParse.Instance : RoomProtocolParse.Instance;
        queue.Push(Body(id, fields));
        _game.Step();
    }

    private static byte[] Body(Enum id, object[] fields) => Fields.ToBytes(writer => writer.WriteFields([id, .. fields]));

    private static Link LinkOf(Enum id) => id is PortalProtocolMethod ? Link.Lobby : Link.Room;

    private IEnumerable<(Link Link, double Seconds, byte[] Payload)> With(Enum id)
    {
        _game.Settle();
        return _sent.Where(request => request.Link == LinkOf(id) && BitConverter.ToInt32(request.Payload) == (int)(object)id);
    }
}
