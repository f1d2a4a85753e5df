/*
 * Packs named assets into one byte array and unpacks them again. Write lays out a marker, a
 * checksum, the bundle's name and then the entries, and Read consumes the same fields in the same
 * order, so the two methods must change together. Read checks the marker and checksum before it
 * parses anything else.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace DouDiZhu.Engine;

/// <summary>
/// The numeric value is stored in the file, so reordering or inserting members changes what
/// existing bundles mean.
/// </summary>
public enum AssetKind : byte
{
    Sprite,
    Template,
    Sound,
    Animation,
    Material,
    Text,
    Manifest,
}

/// <summary>One asset as it is stored. Only a sprite uses the measures.</summary>
public sealed record BundleEntry(AssetKind Kind, string Name, ReadOnlyMemory<byte> Content)
{
    public Vector2 Size { get; init; }
    public Edges Slice { get; init; }
    public float Bleed { get; init; }
}

/// <summary>The bundle format: a marker, a checksum of all that follows, the bundle's name and its entries.</summary>
public static class BundleFile
{
    private const uint Marker = 0x31_5A_44_44;
    private const int HeaderLength = 8;

    public static byte[] Write(string name, IReadOnlyCollection<BundleEntry> entries)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Marker);
        // Holds the four bytes at offset 4 until the checksum of everything after them can be
        // computed.
        writer.Write(0u);
        writer.Write(name);
        writer.Write(entries.Count);
        foreach (var entry in entries)
        {
            writer.Write((byte)entry.Kind);
            writer.Write(entry.Name);
            var (left, top, right, bottom) = entry.Slice;
            // Seven floats, 28 bytes, are written for every kind, since Read expects them in each
            // entry.
            foreach (float measure in (float[])[entry.Size.X, entry.Size.Y, left, top, right, bottom, entry.Bleed])
                writer.Write(measure);
            writer.Write(entry.Content.Length);
            writer.Write(entry.Content.Span);
        }
        byte[] file = stream.ToArray();
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(4), Checksum(file.AsSpan(HeaderLength)));
        return file;
    }

    /// <exception cref="InvalidDataException">The file is not a whole bundle.</exception>
    public static (string Name, List<BundleEntry> Entries) Read(byte[] file)
    {
        using var reader = new BinaryReader(new MemoryStream(file));
        // The length test comes first: a file of 5 bytes is rejected here before the reads or the
        // slice could throw something else. The two reads also leave the reader at the name.
        if (file.Length < HeaderLength || reader.ReadUInt32() != Marker || reader.ReadUInt32() != Checksum(file.AsSpan(HeaderLength)))
            throw new InvalidDataException("It is damaged, or not a bundle.");

        string name = reader.ReadString();
        var entries = new List<BundleEntry>();
        for (int remaining = reader.ReadInt32(); remaining > 0; remaining--)
        {
            // Arguments and initializers run in textual order, which is the order of the stored
            // fields.
            var entry = new BundleEntry((AssetKind)reader.ReadByte(), reader.ReadString(), default)
            {
                Size = new Vector2(reader.ReadSingle(), reader.ReadSingle()),
                Slice = new Edges(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()),
                Bleed = reader.ReadSingle(),
            };
            int length = reader.ReadInt32();
            // The content is a view into the file's array, not a copy, so any entry keeps the
            // whole array alive and later writes to it would show.
            entries.Add(entry with { Content = file.AsMemory((int)reader.BaseStream.Position, length) });
            reader.BaseStream.Position += length;
        }
        return (name, entries);
    }

    private static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        // Takes eight bytes at a time, then the rest singly: 21 bytes make two words and five
        // single bytes. The sum is returned without CRC-32C's usual final inversion.
        uint sum = uint.MaxValue;
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        foreach (ulong word in words)
            sum = BitOperations.Crc32C(sum, word);
        foreach (byte rest in bytes[(words.Length * sizeof(ulong))..])
            sum = BitOperations.Crc32C(sum, rest);
        return sum;
    }
}
