using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Globalization;
using DouDiZhu.LocalPlatform;
using DouDiZhu.Transport;

namespace DouDiZhu.Journeys.Faults;

/// <summary>How a payload is spoilt. Each keeps the message's id, but for a truncation that cuts into it.</summary>
public enum Spoil
{
    Truncated,
    BitFlipped,
    BadLength,
    WrongType,
}

/// <summary>
/// Sends the client spoilt payloads over its real sockets. It keeps the first payload of each kind that the platform
/// sends, as the ground to spoil, and slips a spoilt one in place of the next answer to a heartbeat.
/// </summary>
public sealed class FrameSpoiler
{
    private static readonly int[] Lengths = [-1, int.MinValue, int.MaxValue, 0x00FF_FFFF, Frame.MaxLength];

    private readonly Game _game;
    private readonly Random _random;
    private readonly ConcurrentDictionary<(Link, int), byte[]> _samples = [];
    private readonly ConcurrentQueue<byte[]> _lobby = [], _room = [];

    /// <summary>Set it before the login, so that the lobby's first messages are kept too.</summary>
    public FrameSpoiler(Game game, int seed)
    {
        (_game, _random) = (game, new Random(seed));
        game.Server.Faults.RewriteFrame = Rewrite;
    }

    /// <summary>The ids of every message that can reach the client on the link; at a table, with those of its game.</summary>
    public static int[] KindsOn(Link link, GameIndex game) =>
    [
        .. (link == Link.Lobby
            ? Ids<PortalProtocolMethod>()
            : Ids<RoomProtocolMethod>().Concat(game == GameIndex.ShanghaiDDZ ? Ids<SHDDZProtocolMethod>() : Ids<SanRenDDZProtocolMethod>()))
        .Distinct(),
    ];

    /// <summary>A spoilt payload of that kind, from one that the platform sent or, failing that, another kind's.</summary>
    public byte[] Spoilt(Link link, int kind, Spoil how)
    {
        byte[] id = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(id, kind);
        var body = _samples.TryGetValue((link, kind), out var sample) ? sample[sizeof(int)..] : Other(link, kind);
        switch (how)
        {
            case Spoil.Truncated when body.Length == 0:
                return id[.._random.Next(1, sizeof(int))];
            case Spoil.Truncated:
                return [.. id, .. body[.._random.Next(body.Length)]];
            case Spoil.BitFlipped:
                body = body.Length == 0 ? [(byte)_random.Next(256)] : [.. body];
                body[_random.Next(body.Length)] ^= (byte)(1 << _random.Next(8));
                return [.. id, .. body];
            case Spoil.BadLength:
                body = [.. body, .. new byte[Math.Max(sizeof(int) - body.Length, 0)]];
                var at = _random.Next(body.Length - sizeof(int) + 1);
                var length = _random.Next(Lengths.Length + 1) is var pick && pick < Lengths.Length
                    ? Lengths[pick]
                    : body.Length - at;
                BinaryPrimitives.WriteInt32LittleEndian(body.AsSpan(at), length);
                return [.. id, .. body];
            default:
                return [.. id, .. Other(link, kind)];
        }
    }

    /// <summary>Sends the payload as the answer to a heartbeat, and lets the client handle what it has been sent.</summary>
    /// <returns>False when the link is down, so that nothing answered.</returns>
    public bool Send(Link link, byte[] payload)
    {
        var queue = link == Link.Lobby ? _lobby : _room;
        queue.Enqueue(payload);
        if (link == Link.Lobby)
            PortalSocket.Instance.SendKeepAlive();
        else
            RoomSocket.Instance.SendKeepAlive();

        for (int frame = 0; frame < 30 && !(queue.IsEmpty && IsHandled); frame++)
            _game.Step();
        bool sent = queue.IsEmpty;
        queue.Clear();
        return sent;
    }

    private static bool IsHandled =>
        PortalProtocolParse.Instance.IsEmpty && RoomProtocolParse.Instance.IsEmpty && GameProtocolCache.Instance.IsEmpty;

    private static IEnumerable<int> Ids<T>() where T : struct, Enum => Enum.GetValues<T>().Select(id => Convert.ToInt32(id, CultureInfo.InvariantCulture));

    // Runs on the platform's thread.
    private byte[]? Rewrite(Link link, byte[] payload)
    {
        var id = payload.Length < sizeof(int) ? 0 : BitConverter.ToInt32(payload);
        bool isHeartbeat = id == (int)PortalProtocolMethod.PORTALHEARTBEAT3 || id == (int)RoomProtocolMethod.ROOMHEARTBEAT3;
        if (isHeartbeat && (link == Link.Lobby ? _lobby : _room).TryDequeue(out var spoilt))
            return spoilt;

        _samples.TryAdd((link, id), payload);
        return payload;
    }

    /// <summary>The body of another kind that was sent on the link, or random bytes when there is none.</summary>
    private byte[] Other(Link link, int kind)
    {
        var others = _samples.Where(sample => sample.Key.Item1 == link && sample.Key.Item2 != kind)
            .OrderBy(sample => sample.Key.Item2).Select(sample => sample.Value[sizeof(int)..]).ToList();
        if (others.Count > 0 && _random.Next(4) > 0)
            return others[_random.Next(others.Count)];

        var noise = new byte[_random.Next(64)];
        _random.NextBytes(noise);
        return noise;
    }
}
