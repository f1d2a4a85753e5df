/*
 * Runs the socket clients against a real server socket on the local machine. Loopback creates the
 * client, accepts its connection and records what the client reports, and Expect then compares
 * those events in order. Because the work happens on other threads, a test must wait through
 * Expect, WaitFor or a blocking read before it checks state. The cases cover split input, failed
 * connects, send order, closing, and receivers that throw.
 */
using System.Net;
using System.Net.Sockets;

namespace DouDiZhu.Transport.Tests;

public class SocketClientTests
{
    // Connecting blocks a pool thread while the completion needs another.
    static SocketClientTests() => ThreadPool.SetMinThreads(32, 32);

    [Fact]
    public void Frames_split_at_any_offset_arrive_whole_and_in_order_before_one_disconnect()
    {
        // 3000 is B80B0000 in the prefix below. The pattern repeats after 251 bytes, so a chunk
        // misplaced by a power of two changes the content.
        var large = Enumerable.Range(0, 3000).Select(i => (byte)(i % 251)).ToArray();
        byte[] stream = [.. Hex.Bytes("01000000 0A B80B0000"), .. large, .. Hex.Bytes("00000000 02000000 0B0C")];
        using var loopback = new Loopback();
        for (var split = 1; split < stream.Length; split++)
        {
            var client = loopback.NewClient();
            // Leaving this block closes the server side, which is what triggers the disconnect
            // expected below.
            using (var server = loopback.Accept(client))
            {
                server.Send(stream.AsSpan(..split));

                // Once the first frame is through, the first half has been read as a segment of its own.
                if (split >= 5)
                    WaitFor(() => client.Traffic.Delivered > 0);
                server.Send(stream.AsSpan(split..));
            }

            loopback.Expect("connect!", "0A", Convert.ToHexString(large), "0B0C", "disconnect!");
            client.Disconnect();
        }

        // Called without arguments to check that the late Disconnect calls reported nothing more.
        loopback.Expect();
    }

    [Fact]
    public void A_refused_port_is_a_disconnect_not_a_timeout()
    {
        using var loopback = new Loopback();
        var client = loopback.NewClient();
        client.Connect(Loopback.Patience);
        loopback.Expect("disconnect!");
        Assert.False(client.Connected);
    }

    [Fact]
    public void A_server_that_does_not_answer_is_a_timeout()
    {
        // With its backlog full, the port ignores further attempts.
        using var loopback = new Loopback();
        loopback.Listener.Listen(0);
        using var occupant = new TcpClient("127.0.0.1", loopback.Port);
        // A listening socket becomes readable when a connection waits to be accepted, so this
        // proves that the occupant holds the only place.
        Assert.True(loopback.Listener.Poll(TimeSpan.FromMilliseconds(Loopback.Patience), SelectMode.SelectRead));

        var client = loopback.NewClient();
        client.Connect(50);
        loopback.Expect("timeout!");
        Assert.False(client.Connected);
    }

    [Fact]
    public void Queued_frames_leave_in_order_and_the_last_one_survives_a_disconnect()
    {
        using var loopback = new Loopback();
        var client = loopback.NewClient();
        var huge = Enumerable.Range(0, 8_000_000).Select(i => (byte)(i % 251)).ToArray();
        // All three are queued before there is a connection. The 2 may leave only after the
        // 8,000,000 bytes ahead of it, and the server sees no added prefix, as SendData expects
        // finished frames.
        client.SendData([1]);
        client.SendData(huge);
        client.SendData([2]);
        using var server = loopback.Accept(client);
        Assert.Equal((byte[])[1, .. huge, 2], Take(server, huge.Length + 2));
        Assert.Equal((3, ((IPEndPoint)server.RemoteEndPoint!).Port), (client.Traffic.Queued, client.Traffic.LocalPort));
        Assert.Contains(client.Traffic, Traffic.Open);

        // One more exchange makes sure that no send is still in flight.
        client.SendData([3]);
        Assert.Equal([3], Take(server, 1));
        client.SendData([4]);
        client.Disconnect();
        Assert.Equal([4], Take(server, 1));
        // Zero bytes mean an orderly close. An aborted connection would throw here and might lose
        // the 4.
        Assert.Equal(0, server.Receive(new byte[1]));
        Assert.DoesNotContain(client.Traffic, Traffic.Open);
        loopback.Expect("connect!", "disconnect!");
    }

    /// <summary>
    /// The first two rows stop at a length of -1 or 4,194,305, so 0B is never delivered. In the
    /// third the receiver throws on EE, yet 0B still arrives before the client closes.
    /// </summary>
    [Theory]
    [InlineData("01000000 0A FFFFFFFF 01000000 0B", "0A")]
    [InlineData("01000000 0A 01004000 01000000 0B", "0A")]
    [InlineData("01000000 EE 01000000 0B", "0B")]
    public void A_bad_length_or_a_failing_receiver_closes_after_the_sound_payloads(string stream, string delivered)
    {
        using var loopback = new Loopback { Poison = "EE" };
        using var server = loopback.Accept(loopback.NewClient());
        server.Send(Hex.Bytes(stream));
        loopback.Expect("connect!", delivered, "disconnect!");
    }

    [Fact]
    public void The_two_threaded_client_outlives_a_failing_receiver()
    {
        using var loopback = new Loopback { Poison = "EE" };
        var client = new SocketClientEx("127.0.0.1", loopback.Port, loopback, false, null);
        client.OnSocketDisConnect += _ => loopback.Note("disconnect");
        using (var server = loopback.Accept(client))
        {
            server.Send(Hex.Bytes("01000000 EE 01000000 0B"));
            loopback.Expect("0B");
            // Sending after the failure shows that the connection still works in both directions;
            // the disconnect comes only once the server is closed.
            client.SendData([7]);
            Assert.Equal([7], Take(server, 1));
        }

        loopback.Expect("disconnect");
    }

    private static void WaitFor(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(condition, Loopback.Patience));

    /// <summary>
    /// Blocks until exactly count bytes are there and throws if the peer closes earlier. The stream
    /// does not own the socket, so disposing it leaves the server usable.
    /// </summary>
    private static byte[] Take(Socket server, int count)
    {
        var bytes = new byte[count];
        using var stream = new NetworkStream(server);
        stream.ReadExactly(bytes);
        return bytes;
    }
}
