/*
 * Reads texts from a payload held in memory, checking each length before decoding straight from
 * the array.
 */
using System.Text;

namespace DouDiZhu.Transport;

/// <summary>Reads one payload. Whatever is wrong with the bytes, the error is an <see cref="IOException"/>.</summary>
public sealed class FieldReader(byte[] payload) : BinaryReader(new MemoryStream(payload, writable: false))
{
    public override string ReadString()
    {
        var length = ReadTextLength();
        if (length < 0)
            throw new IOException("A text has a negative length.");

        // A length of 100 with 5 bytes left throws EndOfStreamException, which is an IOException,
        // before the position moves. Stream positions equal array indexes because the stream
        // covers the whole payload.
        this.Require(length);
        var start = (int)BaseStream.Position;
        BaseStream.Position += length;
        return Encoding.UTF8.GetString(payload, start, length);
    }

    private int ReadTextLength()
    {
        try
        {
            return Read7BitEncodedInt();
        }
        catch (FormatException error)
        {
            throw new IOException("The length of a text does not fit 32 bits.", error);
        }
    }
}
