/*
 * Turns field values into bytes and back through extensions on BinaryWriter and BinaryReader.
 * WriteFields picks a form by each value's runtime type, and collections and records recurse into
 * their items and fields. Nothing on the wire names a type, so a reader must call the matching
 * methods in the order of writing. Counts read from the wire pass through Require before anything
 * relies on them.
 */
using System.Collections;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace DouDiZhu.Transport;

/// <summary>The field encoding that every message and record shares.</summary>
public static class Fields
{
    public static byte[] ToBytes(Action<BinaryWriter> write)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        write(writer);
        return stream.ToArray();
    }

    /// <summary>
    /// Writes integers, booleans, texts, enumerations, dates, time spans, records, cards and collections of these.
    /// </summary>
    /// <exception cref="ArgumentException">A field is null or has no wire form.</exception>
    // A list, because a params array would take a lone array of records for the fields themselves.
    public static void WriteFields(this BinaryWriter writer, params List<object?> fields)
    {
        foreach (var field in fields)
            WriteField(writer, field);
    }

    /// <summary>
    /// Writes the count as 32 bits, then the items. ReadList expects this layout, so writeItem and
    /// its readItem must handle the same bytes.
    /// </summary>
    public static void WriteList<T>(
        this BinaryWriter writer, IReadOnlyCollection<T> items, Action<BinaryWriter, T> writeItem)
    {
        writer.Write(items.Count);
        foreach (var item in items)
            writeItem(writer, item);
    }

    /// <summary>A number outside the enumeration stays the number it is.</summary>
    public static T ReadEnum<T>(this BinaryReader reader) where T : struct, Enum =>
        Unsafe.BitCast<int, T>(reader.ReadInt32());

    public static DateTime ReadDate(this BinaryReader reader)
    {
        try
        {
            // ToBinary packs the kind along with the ticks, so not every 64-bit number is a date.
            // The ArgumentException for a bad one becomes an IOException, like other malformed
            // input.
            return DateTime.FromBinary(reader.ReadInt64());
        }
        catch (ArgumentException error)
        {
            throw new IOException("A date is out of range.", error);
        }
    }

    public static TimeSpan ReadTimeSpan(this BinaryReader reader) => new(reader.ReadInt64());

    public static T ReadRecord<T>(this BinaryReader reader) where T : IData, new()
    {
        var record = new T();
        record.Read(reader);
        return record;
    }

    /// <summary>The length of a list: never more than the bytes left, and 0 for a negative count.</summary>
    public static int ReadCount(this BinaryReader reader)
    {
        var count = reader.ReadInt32();
        // Stops a huge count before the loop starts. Comparing items with bytes assumes that each
        // item takes at least one byte: three items of no length at the end of a payload would be
        // refused.
        reader.Require(count);
        return Math.Max(count, 0);
    }

    public static List<T> ReadList<T>(this BinaryReader reader) where T : IData, new() => reader.ReadList(ReadRecord<T>);

    public static List<T> ReadList<T>(this BinaryReader reader, Func<BinaryReader, T> readItem)
    {
        List<T> items = [];
        for (var left = reader.ReadCount(); left > 0; left--)
            items.Add(readItem(reader));
        return items;
    }

    /// <summary>
    /// Needs a stream that knows its length and position. A negative count passes, so callers deal
    /// with it themselves: ReadCount turns it into 0, and FieldReader rejects it beforehand.
    /// </summary>
    internal static void Require(this BinaryReader reader, int count)
    {
        if (count > reader.BaseStream.Length - reader.BaseStream.Position)
            throw new EndOfStreamException("A count is larger than the rest of the payload.");
    }

    private static void WriteField(BinaryWriter writer, object? field)
    {
        // The order of cases matters: a string is also an IEnumerable, and must be caught before
        // the collection case would write it as a list of characters. The same goes for a record
        // that can be enumerated.
        switch (field)
        {
            case int number:
                writer.Write(number);
                break;
            case uint number:
                writer.Write(number);
                break;
            case long number:
                writer.Write(number);
                break;
            case bool flag:
                writer.Write(flag);
                break;
            case string text:
                writer.Write(text);
                break;
            case Enum value:
                // Enumerations take 32 bits whatever their underlying type, as ReadEnum expects; a
                // value beyond that range throws OverflowException.
                writer.Write(Convert.ToInt32(value, CultureInfo.InvariantCulture));
                break;
            case DateTime date:
                writer.Write(date.ToBinary());
                break;
            case TimeSpan span:
                writer.Write(span.Ticks);
                break;
            case IData record:
                record.Write(writer);
                break;
            case Card card:
                card.Write(writer);
                break;
            case IEnumerable items:
                // Copied to a list first because the count goes ahead of the items. The integers 7
                // and 8 become 2, 7, 8, which is 12 bytes. Each item returns to WriteField, so
                // collections may nest, and a null item throws.
                writer.WriteList(items.Cast<object?>().ToList(), WriteField);
                break;
            case null:
                throw new ArgumentNullException(nameof(field), "The wire has no form for a missing value.");
            default:
                throw new ArgumentException($"{field.GetType().Name} has no wire form.", nameof(field));
        }
    }
}
