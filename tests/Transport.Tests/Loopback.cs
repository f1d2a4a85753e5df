/*
 * Sets up a real TCP connection and records in a diary what the client's side reports. NewClient
 * ties a client's events and received data to the diary, Accept connects it and returns the
 * server's end, and Expect takes the entries off in order.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace DouDiZhu.Transport.Tests;

/// <summary>A listening port, and a diary of what a client of it reports, in order.</summary>
internal sealed class Loopback : IProtocolClient, IDisposable
{
    public const int Patience = 20_000;

    private readonly BlockingCollection<string> diary = [];

    /// <summary>
    /// Port 0 lets the system choose; nothing can connect until Accept listens.
    /// </summary>
    public Loopback() => Listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));

    public Socket Listener { get; } = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    public int Port => ((IPEndPoint)Listener.LocalEndPoint!).Port;

    /// <summary>The payload, in hex, that the receiver throws on.</summary>
    public string? Poison { get; init; }

    public SocketClient NewClient()
    {
        var client = new SocketClient("127.0.0.1", Port, this, null, "!");
        client.OnSocketConnect += tag => Note($"connect{tag}");
        client.OnSocketTimeout += tag => Note($"timeout{tag}");
        client.OnSocketDisConnect += tag => Note($"disconnect{tag}");
        return client;
    }

    /// <returns>The server's end of the connection.</returns>
    public Socket Accept(SocketConnection client)
    {
        // Listening first lets the connection wait in the backlog, so Connect and Accept can run
        // one after the other.
        Listener.Listen();
        client.Connect(Patience);
        var server = Listener.Accept();
        server.NoDelay = true;
        server.ReceiveTimeout = Patience;
        return server;
    }

    public void Note(string entry) => diary.Add(entry);

    public void OnReceive(byte[] data)
    {
        var hex = Convert.ToHexString(data);
        // Poison must be upper-case hex without spaces to match. The throw comes before Note is
        // called, so it leaves no entry.
        Note(hex != Poison ? hex : throw new InvalidOperationException("Poisoned."));
    }

    /// <summary>Waits for exactly these entries.</summary>
    public void Expect(params string[] entries)
    {
        foreach (var expected in entries)
            Assert.Equal(expected, diary.TryTake(out var entry, Patience) ? entry : "nothing");
        Assert.Empty(diary);
    }

    public void Dispose() => Listener.Dispose();
}
