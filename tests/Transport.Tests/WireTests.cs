/*
 * Checks the binary format of single records and fields against the samples. Valid bytes must
 * survive writing and reading unchanged, while truncated or random bytes may fail only with an
 * IOException. Read creates an empty record of a given type and fills it, which lets the same
 * checks run over the whole sample list.
 */
using CsCheck;

namespace DouDiZhu.Transport.Tests;

public class WireTests
{
    /// <summary>
    /// Shared by the tests below, so the arrays must not be modified; slicing and spreading make
    /// copies.
    /// </summary>
    private static readonly (Type Type, byte[] Bytes)[] Layouts =
        [.. Samples.Records().Select(sample => (sample.Record.GetType(), Hex.Bytes(sample.Hex)))];

    [Fact]
    public void Records_write_and_read_their_fields_in_wire_order() => Assert.All(Samples.Records(), sample =>
    {
        var expected = Hex.Bytes(sample.Hex);
        Assert.Equal(expected, Fields.ToBytes(sample.Record.Write));
        Assert.Equal(expected, Fields.ToBytes(Read(sample.Record.GetType(), expected).Write));
    });

    [Fact]
    public void The_second_copy_of_a_players_settings_and_role_wins()
    {
        // With empty texts the role stands at 27 and 155, and the escape limit at 45 and 135. The
        // next lines give each copy its own value to show which one is kept.
        var bytes = Fields.ToBytes(new GamePlayer().Write);
        Assert.Equal(160, bytes.Length);
        (bytes[27], bytes[155]) = (1, 2);
        (bytes[45], bytes[135]) = (3, 4);

        var player = new FieldReader(bytes).ReadRecord<GamePlayer>();
        Assert.Equal((2, 4), (player.Role, player.GameConfig.EscapeLimit));
    }

    /// <summary>
    /// An array of records also converts to an object array and could be mistaken for the argument
    /// list. The count of 1 before the 7 shows that it stays a single field.
    /// </summary>
    [Fact]
    public void A_lone_array_of_records_travels_as_a_list() => Assert.Equal(
        Hex.Bytes("0C000000 01000000 01000000 07000000"),
        Frame.Build(TableState.Setting, new[] { new UserStateInfo { ChangePwdCount = 7 } }));

    [Fact]
    public void Odd_but_legal_fields_are_read()
    {
        // A count of -1 reads as an empty list.
        Assert.Empty(Reader("FFFFFFFF").ReadList<ItemInfo>());
        Assert.Equal((LoginResult)99, Reader("63000000").ReadEnum<LoginResult>());
        // 128 needs two size bytes, as each carries seven bits: 80 01.
        Assert.Equal(new string('a', 128), Reader("8001" + string.Concat(Enumerable.Repeat("61", 128))).ReadString());

        var local = new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Local);
        var bytes = Fields.ToBytes(writer => writer.WriteFields(local));
        // The top two bits hold the kind, and 80 stands for local time.
        Assert.Equal(0x80, bytes[7] & 0xC0);
        Assert.Equal(local, new FieldReader(bytes).ReadDate());
    }

    [Fact]
    public void Impossible_counts_and_dates_are_read_errors()
    {
        // In turn: a size of 2 with one byte left, int.MaxValue, -1, and a size that runs past
        // five bytes.
        foreach (var text in new[] { "0261", "FFFFFFFF07", "FFFFFFFF0F", "808080808000" })
            Assert.ThrowsAny<IOException>(() => Reader(text).ReadString());
        // A count of 2 is refused with one byte left, before any item is read.
        Assert.ThrowsAny<IOException>(() => Reader("02000000 00").ReadCount());
        Assert.ThrowsAny<IOException>(() => Reader("FFFFFFFFFFFFFF3F").ReadDate());
    }

    [Fact]
    public void A_record_cut_short_anywhere_is_a_read_error() => Assert.All(Layouts, layout =>
    {
        for (var length = 0; length < layout.Bytes.Length; length++)
            Assert.ThrowsAny<IOException>(() => Read(layout.Type, layout.Bytes[..length]));
    });

    // A valid beginning takes the noise to the counts and dates deep inside a record.
    [Fact]
    public void Noise_gives_at_worst_a_read_error_and_allocates_little() =>
        Gen.Select(Gen.Int[0, Layouts.Length - 1], Gen.Int[0, 200], Gen.Byte.Array[0, 200]).Sample(
            (index, kept, noise) =>
            {
                var layout = Layouts[index];
                // The remainder is always below the full length, so at least the last valid byte
                // is dropped before the noise.
                byte[] payload = [.. layout.Bytes.Take(kept % layout.Bytes.Length), .. noise];
                var before = GC.GetAllocatedBytesForCurrentThread();
                var error = Record.Exception(() => Read(layout.Type, payload));
                // The 256 KiB limit catches a count from the noise being used to reserve memory
                // before it is checked.
                return error is null or IOException && GC.GetAllocatedBytesForCurrentThread() - before < 256 * 1024;
            },
            iter: 5000);

    private static FieldReader Reader(string hex) => new(Hex.Bytes(hex));

    private static IData Read(Type type, byte[] payload)
    {
        // Needs a parameterless constructor on each record type in the samples.
        var record = (IData)Activator.CreateInstance(type)!;
        using var reader = new FieldReader(payload);
        record.Read(reader);
        return record;
    }
}
