/*
 * Pins the parts a server needs: the text cipher, token messages, package headers and the pool of
 * receive buffers. Expected values are written out as fixed text or bytes, so both directions are
 * checked against constants and not just against each other.
 */
using System.Net.Sockets;
using System.Security.Cryptography;

namespace DouDiZhu.Transport.Tests;

public class ServerSideTests
{
    [Fact]
    public void The_cipher_is_des_with_the_key_as_its_iv()
    {
        var cipher = new Encrypt("abcdefgh");
        Assert.Equal("R337DdoL8SJN3to6VRzogA==", cipher.Encode("斗地主"));
        Assert.Equal("斗地主", cipher.Decode("R337DdoL8SJN3to6VRzogA=="));
        Assert.Equal("", cipher.Decode(cipher.Encode("")));
        // Text that is not base64 comes back unchanged, whereas valid base64 under this other key
        // throws.
        Assert.Equal("not base64!", cipher.Decode("not base64!"));
        Assert.ThrowsAny<CryptographicException>(() => new Encrypt("zyxwvuts").Decode("R337DdoL8SJN3to6VRzogA=="));
    }

    [Fact]
    public void Token_messages_carry_a_tagged_value()
    {
        var frame = SocketProtocol.GetByteMatchTokenID(7);
        Assert.Equal(Hex.Bytes("0D000000 D11FB066 05000000 01 07000000"), frame);
        Assert.Equal(Hex.Bytes("04000000 F58299F0"), SocketProtocol.GetByteTokenIDMatched());
        // Offset 12 skips the length, the id and the value's size; the five bytes left are a type
        // tag and the int.
        Assert.Equal(7, Utils.GetObject<int>(frame, 12, 5));
        Assert.Throws<IOException>(() => Utils.GetObject<string>(frame, 12, 5));
        Assert.Throws<IOException>(() => Utils.GetObject<object>([9, 0], 0, 2));
    }

    [Fact]
    public void The_package_header_is_recognised_only_where_it_stands_whole()
    {
        byte[] data = [0, .. Utils.AddPackageHeader([1])];
        Assert.Equal([1], Enumerable.Range(-1, 20).Where(offset => Utils.HeaderCorrect(data, offset)));
    }

    [Fact]
    public void Slices_run_out_and_freed_ones_are_lent_again()
    {
        // 2500 bytes hold two slices of 1024; the remaining 452 are never lent.
        var buffers = new BufferManager(2500, 1024);
        buffers.InitBuffer();
        using SocketAsyncEventArgs first = new(), second = new(), third = new();
        Assert.Equal([true, true, false], new[] { first, second, third }.Select(buffers.SetBuffer).ToList());

        buffers.FreeBuffer(second);
        Assert.True(buffers.SetBuffer(third));
        Assert.Equal((1024, 1024, null), (third.Offset, third.Count, second.Buffer));
    }
}
