namespace DouDiZhu.Transport;

/// <summary>The fields that only game messages have.</summary>
public static class GameFields
{
    /// <exception cref="IOException">The card is neither a blank, which has no face to show, nor one that a deck holds.</exception>
    public static Card ReadCard(this BinaryReader reader)
    {
        var card = new Card();
        card.Read(reader);
        bool isBlank = card is { CardSuit: 0, CardPoint: 0, IsVisible: false };
        bool isInDeck = card.CardSuit switch
        {
            >= CardSuit.Diamond and <= CardSuit.Spade => card.CardPoint is >= CardPoint.Three and <= CardPoint.Two,
            CardSuit.SmallJoker => card.CardPoint == CardPoint.SmallJoker,
            CardSuit.BigJoker => card.CardPoint == CardPoint.BigJoker,
            _ => false,
        };
        if (!isBlank && !isInDeck)
            throw new IOException($"No deck holds the card {(int)card.CardSuit}/{(int)card.CardPoint}.");

        return card;
    }

    public static List<Card> ReadCards(this BinaryReader reader) => reader.ReadList(ReadCard);

    public static List<List<Card>> ReadCardLists(this BinaryReader reader) => reader.ReadList(ReadCards);

    /// <summary>One card list for each seat, behind their number.</summary>
    internal static List<Card>[] ReadHands(this BinaryReader reader, int atLeast = 0) =>
        reader.ReadArray(ReadCards, atLeast);

    /// <summary>Like a list, except that a negative length is an error.</summary>
    internal static T[] ReadArray<T>(this BinaryReader reader, Func<BinaryReader, T> readItem, int atLeast = 0)
    {
        var length = reader.ReadInt32();
        if (length < atLeast)
            throw new IOException($"An array has length {length}.");

        reader.Require(length);
        return [.. Enumerable.Range(0, length).Select(_ => readItem(reader))];
    }

    /// <summary>Card lists whose number is fixed and so is not on the wire.</summary>
    internal static void WriteEach(this BinaryWriter writer, IEnumerable<List<Card>> hands) =>
        writer.WriteFields([.. hands]);

    internal static void ReadEach(this BinaryReader reader, IEnumerable<List<Card>> hands)
    {
        foreach (var hand in hands)
            hand.AddRange(reader.ReadCards());
    }

    /// <summary>Decodes one payload. A malformed one fails before the receiver is called, and is logged.</summary>
    internal static void ReadOrDrop<T>(byte[] data, T? receiver, Action<BinaryReader, byte[], T> dispatch)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        using var reader = new FieldReader(data);
        try
        {
            dispatch(reader, data, receiver);
        }
        catch (IOException error)
        {
            TransportHost.Log(TransportLogLevel.Error, $"A malformed game message was dropped: {error.Message}");
        }
    }
}
