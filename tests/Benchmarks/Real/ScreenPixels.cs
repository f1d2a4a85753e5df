using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace DouDiZhu.Benchmarks;

/// <summary>
/// The pixels of an X server's screen, read from the file that it keeps them in (<c>-fbdir</c>): each look says how
/// many pixels changed since the last.
/// </summary>
internal sealed class ScreenPixels(string folder)
{
    private readonly string _file = Path.Combine(folder, "Xvfb_screen0");
    private byte[] _dump = [], _last = [];
    private bool _seen;

    /// <summary>How many pixels differ from the last look; every pixel of the screen at the first.</summary>
    public long Changed()
    {
        using (var stream = new FileStream(_file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            if (_dump.Length != stream.Length)
                _dump = new byte[stream.Length];
            stream.ReadExactly(_dump);
        }
        // The file holds a header and a table of colours, then the pixels, four bytes each.
        var (headerSize, width, height, colours) = (Header(0), Header(4), Header(5), Header(19));
        var pixels = MemoryMarshal.Cast<byte, uint>(_dump.AsSpan(headerSize + 12 * colours, 4 * width * height));
        if (!_seen)
        {
            (_last, _seen) = (new byte[4 * width * height], true);
            pixels.CopyTo(MemoryMarshal.Cast<byte, uint>(_last.AsSpan()));
            return (long)width * height;
        }
        var last = MemoryMarshal.Cast<byte, uint>(_last.AsSpan());
        long changed = 0;
        for (int i = 0; i < pixels.Length; i++)
        {
            // Only the colour counts: the byte above it is left as it comes.
            if (((pixels[i] ^ last[i]) & 0xffffff) != 0)
                changed++;
        }
        pixels.CopyTo(last);
        return changed;

        int Header(int field) => BinaryPrimitives.ReadInt32BigEndian(_dump.AsSpan(4 * field));
    }
}
