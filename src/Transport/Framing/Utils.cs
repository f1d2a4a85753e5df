using System.Buffers.Binary;
using System.Text;

namespace DouDiZhu.Transport;

/// <summary>The length prefix, the package header, and single values that carry their own type.</summary>
public static class Utils
{
    public const int BuffSize = 1024;
    public const string HeaderString = "VelmorataGame";

    public static readonly byte[] PackageHeader = Encoding.UTF8.GetBytes(HeaderString);
    public static readonly int PackageHeaderLength = PackageHeader.Length;

    // The position in this table is the tag on the wire, so the input can never name a type of its own.
    private static readonly (Type? Type, Func<BinaryReader, object?> Read)[] Tags =
    [
        (null, _ => null),
        (typeof(int), reader => reader.ReadInt32()),
        (typeof(long), reader => reader.ReadInt64()),
        (typeof(bool), reader => reader.ReadBoolean()),
        (typeof(string), reader => reader.ReadString()),
    ];

    public static byte[] GetByteWrapped(byte[] data)
    {
        var frame = new byte[sizeof(int) + data.Length];
        BinaryPrimitives.WriteInt32LittleEndian(frame, data.Length);
        data.CopyTo(frame, sizeof(int));
        return frame;
    }

    public static byte[] AddPackageHeader(byte[] data) => [.. PackageHeader, .. data];

    public static bool HeaderCorrect(byte[]? data, int offset) =>
        offset >= 0 && offset <= data?.Length && data.AsSpan(offset).StartsWith(PackageHeader);

    /// <summary>One tag byte, then the value as a field.</summary>
    public static byte[] GetByte(object? value)
    {
        var tag = Array.FindIndex(Tags, entry => entry.Type == value?.GetType());
        if (tag < 0)
            throw new ArgumentException($"{value?.GetType().Name} has no tagged form.", nameof(value));

        return Fields.ToBytes(writer =>
        {
            writer.Write((byte)tag);
            if (value is not null)
                writer.WriteFields(value);
        });
    }

    /// <exception cref="IOException">The bytes are damaged or hold a value of another type.</exception>
    public static T? GetObject<T>(byte[] buffer, int offset, int length)
    {
        if (length == 0)
            return default;

        using var reader = new FieldReader(buffer[offset..(offset + length)]);
        var tag = reader.ReadByte();
        if (tag >= Tags.Length)
            throw new IOException("A value has an unknown tag.");

        return Tags[tag].Read(reader) switch
        {
            null => default,
            T value => value,
            _ => throw new IOException($"The value is not of type {typeof(T).Name}."),
        };
    }
}
