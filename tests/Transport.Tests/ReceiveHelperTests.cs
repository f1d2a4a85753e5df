/*
 * Checks how ReceiveHelper rebuilds length-prefixed frames from a byte stream cut at arbitrary
 * places. Feed hands finished payloads to a callback, while ReceiveData keeps them for
 * GetReceivedData to fetch, and the tests drive both ways in. Each case needs a fresh helper,
 * because an unfinished frame stays inside it between calls.
 */
using CsCheck;

namespace DouDiZhu.Transport.Tests;

public class ReceiveHelperTests
{
    [Fact]
    public void However_the_stream_is_cut_the_same_payloads_come_out_and_empty_frames_are_skipped() =>
        Gen.Select(Gen.Byte.Array[0, 12].Array[1, 10], Gen.Int[1, 40]).Sample(
            (payloads, segmentLength) =>
            {
                var stream = payloads.SelectMany(Utils.GetByteWrapped).ToArray();
                var helper = new ReceiveHelper();
                List<byte[]> received = [];
                for (var at = 0; at < stream.Length; at += segmentLength)
                    helper.Feed(stream, at, Math.Min(segmentLength, stream.Length - at), received.Add);

                Assert.Equal(payloads.Where(payload => payload.Length > 0), received);
            },
            iter: 2000);

    /// <summary>
    /// Lengths are little-endian: 00004000 is 4,194,304 and still accepted, 01004000 is one more,
    /// and FFFFFFFF is -1.
    /// </summary>
    [Theory]
    [InlineData("00004000", false)]
    [InlineData("01004000", true)]
    [InlineData("FFFFFFFF", true)]
    public void Negative_and_oversized_lengths_are_refused(string prefix, bool refused) => Assert.Equal(
        refused, Record.Exception(() => new ReceiveHelper().ReceiveData(Hex.Bytes(prefix), 0, 4)) is IOException);

    /// <summary>
    /// The first opening stops inside the length, the second after one of five payload bytes.
    /// </summary>
    [Theory]
    [InlineData("0500")]
    [InlineData("05000000 01")]
    public void A_reset_forgets_the_open_frame(string opening)
    {
        var helper = new ReceiveHelper();
        var bytes = Hex.Bytes(opening);
        helper.ReceiveData(bytes, 0, bytes.Length);
        helper.Reset();

        helper.ReceiveData(Hex.Bytes("01000000 07"), 0, 5);
        Assert.Equal([7], helper.GetReceivedData());
        Assert.Null(helper.GetReceivedData());
    }
}
