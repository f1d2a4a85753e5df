/*
 * Checks the way of a received message from its bytes to a handler, for the lobby and the room. A
 * test pushes a body, an int id followed by the fields, into a parse queue, and DisposeProtocol
 * takes one message and calls the receiver set by Init. The receivers are DispatchProxy objects
 * whose base class Recorder notes each call, so no interface has to be implemented by hand. Room
 * messages without a handler end up in the static GameProtocolCache, which the tests have to
 * empty.
 */
using System.Reflection;
using CsCheck;
using DouDiZhu.Transport;

namespace DouDiZhu.Client.Tests;

public sealed class DispatchTests
{
    [Fact]
    public void Every_lobby_message_reaches_its_handler_with_its_fields_in_order()
    {
        var queue = new PortalProtocolParse();
        var receiver = DispatchProxy.Create<IPortalClientReceive, Recorder>();
        queue.Init(receiver);

        // The count pins the number of handlers, so a handler that is added or removed has to be
        // reflected here.
        Assert.Equal(35, DeliverEach<PortalProtocolMethod, IPortalClientReceive>(queue, queue.DisposeProtocol, receiver));
    }

    [Fact]
    public void Every_room_message_reaches_its_handler_with_its_fields_in_order()
    {
        var queue = new RoomProtocolParse();
        var receiver = DispatchProxy.Create<IRoomClientReceive, Recorder>();
        queue.Init(receiver);

        Assert.Equal(45, DeliverEach<RoomProtocolMethod, IRoomClientReceive>(queue, queue.DisposeProtocol, receiver));
    }

    [Fact]
    public void Lobby_messages_wait_for_a_receiver_and_go_one_at_a_time()
    {
        var queue = new PortalProtocolParse();
        var receiver = DispatchProxy.Create<IPortalClientReceive, Recorder>();
        var calls = ((Recorder)receiver).Calls;
        // Four bytes hold the id 1 in little-endian order and the fifth is content. This id has no
        // handler of its own and falls to OnReceiveData.
        byte[] unknown = [1, 0, 0, 0, 9];
        queue.Push(unknown);
        queue.Push(Fields.ToBytes(writer => writer.WriteFields(PortalProtocolMethod.COMMONERROR, 7)));

        // Without a receiver this call must leave both messages in the queue. After Init, the next
        // call delivers only the first, so the queue is not yet empty at the end.
        queue.DisposeProtocol();
        queue.Init(receiver);
        queue.DisposeProtocol();

        var (handler, fields) = Assert.Single(calls);
        Assert.Equal("OnReceiveData", handler);
        Assert.Same(unknown, fields[0]);
        Assert.False(queue.IsEmpty);
    }

    [Fact]
    public void What_the_room_does_not_handle_goes_to_the_game_unchanged()
    {
        var queue = new RoomProtocolParse();
        var receiver = DispatchProxy.Create<IRoomClientReceive, Recorder>();
        queue.Init(receiver);
        // The second body has an id that RoomProtocolMethod defines, yet it too is passed on to
        // the game.
        byte[][] bodies = [[1, 0, 0, 0, 9], BitConverter.GetBytes((int)RoomProtocolMethod.KICKOUTTABLE)];

        foreach (var body in bodies)
        {
            queue.Push(body);
            queue.DisposeProtocol();
            // The game must get the very same array, id included, because it reads the message
            // again from the start.
            Assert.Same(body, GameProtocolCache.Instance.GetData());
        }

        Assert.Empty(((Recorder)receiver).Calls);
    }

    [Fact]
    public void Noise_after_any_id_makes_one_call_one_read_error_or_a_game_message_and_allocates_little()
    {
        var (portal, room) = (new PortalProtocolParse(), new RoomProtocolParse());
        var lobbyReceiver = DispatchProxy.Create<IPortalClientReceive, Recorder>();
        var roomReceiver = DispatchProxy.Create<IRoomClientReceive, Recorder>();
        portal.Init(lobbyReceiver);
        room.Init(roomReceiver);
        (ProtocolParseBase Queue, Action Dispatch, Recorder Receiver) lobbyLine =
            (portal, portal.DisposeProtocol, (Recorder)lobbyReceiver);
        (ProtocolParseBase Queue, Action Dispatch, Recorder Receiver) roomLine =
            (room, room.DisposeProtocol, (Recorder)roomReceiver);
        // Pairs each id with the queue that understands it, so the generator needs only an index.
        var messages = Ids<PortalProtocolMethod>().Select(id => (Line: lobbyLine, Id: id))
            .Concat(Ids<RoomProtocolMethod>().Select(id => (Line: roomLine, Id: id)))
            .ToArray();
        const string Dropped = "dropped a message";
        using var log = new ThreadLog();
        // Random bytes stand in for the fields, from none up to 64. One thread is required: the
        // recorders, the log and the game cache are shared between samples, and the allocation
        // counter is per thread.
        Gen.Select(Gen.Int[0, messages.Length - 1], Gen.Byte.Array[0, 64]).Sample(
            (index, noise) =>
            {
                var ((queue, dispatch, receiver), id) = messages[index];
                int before = receiver.Calls.Count + log.With(Dropped).Count();
                long allocated = GC.GetAllocatedBytesForCurrentThread();
                queue.Push([.. BitConverter.GetBytes(id), .. noise]);
                dispatch();
                int toTheGame = GameProtocolCache.Instance.IsEmpty ? 0 : 1;
                // Emptied after each sample, or the next one would count this message as its own.
                GameProtocolCache.Instance.Clear();

                // Exactly one outcome is allowed: a handler call, a logged drop or a message for
                // the game. A drop must come from a read error, not from a stray exception. The
                // limit of 256 KiB catches a length read from noise that is used to size a buffer
                // before the data is known to be there.
                return receiver.Calls.Count + log.With(Dropped).Count() + toTheGame == before + 1
                    && log.With(Dropped).All(line => line.Contains("IOException", StringComparison.Ordinal)
                        || line.Contains("EndOfStreamException", StringComparison.Ordinal))
                    && GC.GetAllocatedBytesForCurrentThread() - allocated < 256 * 1024;
            },
            iter: 3000,
            threads: 1);
    }

    // A handler is named after its message, and its parameters are the message's fields.
    private static int DeliverEach<TId, TReceiver>(ProtocolParseBase queue, Action dispatch, TReceiver receiver)
        where TId : struct, Enum
    {
        // The proxy derives from Recorder at run time; the unconstrained type parameter permits no
        // direct cast, hence the "as".
        var calls = (receiver as Recorder)!.Calls;
        foreach (var handler in typeof(TReceiver).GetMethods().Where(method => method.Name != "OnReceiveData"))
        {
            // Parse throws when a handler has no id of the same name, so a misspelled handler
            // fails here.
            var id = Enum.Parse<TId>(handler.Name["OnReceive".Length..], ignoreCase: true);
            object?[] fields = [.. handler.GetParameters().Select(field => Sample(field.ParameterType, field.Position))];
            queue.Push(Wire([id, .. fields]));
            dispatch();

            Assert.Equal(handler.Name, calls[^1].Handler);
            // Arrays and records arrive as new instances, so both sides are written back to bytes
            // and compared by content.
            Assert.Equal(Wire(fields), Wire(calls[^1].Fields));
        }

        return calls.Count;
    }

    /// <summary>
    /// The cast unboxes each value, so it works only for enums based on int.
    /// </summary>
    private static IEnumerable<int> Ids<TId>() where TId : struct, Enum => Enum.GetValuesAsUnderlyingType<TId>().Cast<int>();

    private static byte[] Wire(object?[] fields) => Fields.ToBytes(writer => writer.WriteFields([.. fields]));

    /// <summary>
    /// Values depend on the position, so two swapped fields of one type are noticed. A long starts
    /// at 2 to the power of 40, which would not survive being read as an int. Lists and arrays get
    /// one element.
    /// </summary>
    private static object Sample(Type type, int position) => type switch
    {
        { IsEnum: true } => Enum.ToObject(type, 2),
        _ when type == typeof(int) => 100 + position,
        _ when type == typeof(long) => (1L << 40) + position,
        _ when type == typeof(bool) => position % 2 == 1,
        _ when type == typeof(string) => $"文{position}",
        { IsArray: true } or { IsGenericType: true } =>
            new[] { Sample(type.GetElementType() ?? type.GenericTypeArguments[0], position) },
        _ => SampleRecord(type),
    };

    private static object SampleRecord(Type type)
    {
        var record = Activator.CreateInstance(type)!;
        // Each text holds its property's own name, which exposes swapped properties; the other
        // properties keep their defaults.
        foreach (var text in type.GetProperties().Where(property => property.PropertyType == typeof(string) && property.CanWrite))
            text.SetValue(record, text.Name);
        return record;
    }

    /// <summary>
    /// DispatchProxy.Create derives the proxy from this class, so it must not be sealed and needs a
    /// parameterless constructor.
    /// </summary>
    public class Recorder : DispatchProxy
    {
        public List<(string Handler, object?[] Fields)> Calls { get; } = [];

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            Calls.Add((targetMethod!.Name, args!));
            return null;
        }
    }
}
