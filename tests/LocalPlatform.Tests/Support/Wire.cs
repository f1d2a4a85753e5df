using System.Net;
using System.Net.Sockets;
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform.Tests;

/// <summary>A client's end of a connection, read frame by frame.</summary>
public sealed class Wire : IDisposable
{
    private readonly TcpClient _tcp = new() { NoDelay = true, ReceiveTimeout = 30_000 };
    private readonly BinaryReader _stream;

    public Wire(int port)
    {
        _tcp.Connect(IPAddress.Loopback, port);
        _stream = new BinaryReader(_tcp.GetStream());
    }

    public void Send(Enum id, params List<object?> fields) => Send(Frame.Build(id, fields));

    public void Send(byte[] bytes) => _stream.BaseStream.Write(bytes);

    /// <summary>The fields of the very next message, which must be this one.</summary>
    public BinaryReader Next<T>(T id) where T : struct, Enum
    {
        var fields = Read();
        Assert.Equal(id, fields.ReadEnum<T>());
        return fields;
    }

    /// <summary>The fields of the next such message; others before it are dropped.</summary>
    public BinaryReader Await<T>(T id) where T : struct, Enum
    {
        while (true)
        {
            var fields = Read();
            if (fields.ReadEnum<T>().Equals(id))
                return fields;
        }
    }

    /// <summary>The ids that arrive ahead of a heartbeat's answer, which follows all that was sent before.</summary>
    public List<T> Drain<T>(T heartbeat) where T : struct, Enum
    {
        Send(heartbeat);
        var ids = new List<T>();
        while (Read().ReadEnum<T>() is var id && !id.Equals(heartbeat))
            ids.Add(id);
        return ids;
    }

    /// <summary>Waits for the server's close, which nothing may precede.</summary>
    public void ExpectClose()
    {
        try
        {
            Assert.Equal(-1, _stream.BaseStream.ReadByte());
        }
        catch (IOException e) when (e.InnerException is SocketException { SocketErrorCode: SocketError.ConnectionReset })
        {
            // An abrupt close is a close too.
        }
    }

    public void Dispose() => _tcp.Dispose();

    private FieldReader Read() => new(_stream.ReadBytes(_stream.ReadInt32()));
}
