namespace DouDiZhu.Transport;

/// <summary>Builds frames: a 32-bit payload length, the message id, then the message's fields.</summary>
public static class Frame
{
    /// <summary>The longest payload that a receiver accepts.</summary>
    public const int MaxLength = 4 * 1024 * 1024;

    /// <summary>The frame of a message with the given fields; see <see cref="Fields.WriteFields"/>.</summary>
    public static byte[] Build(Enum id, params List<object?> fields) => Build(id, writer => writer.WriteFields(fields));

    public static byte[] Build(Enum id, Action<BinaryWriter> writeFields) =>
        Utils.GetByteWrapped(Fields.ToBytes(writer =>
        {
            writer.WriteFields(id);
            writeFields(writer);
        }));
}
