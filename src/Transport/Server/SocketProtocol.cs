/*
 * Builds the pairing messages as wrapped frames: the request holds its message number, the token's
 * length and the token, and the reply only its number.
 */
namespace DouDiZhu.Transport;

/// <summary>The two messages that pair a connection with a token id.</summary>
public static class SocketProtocol
{
    public const int MatchTokenID = 1722818513;
    public const int TokenIDMatched = -258374923;

    public static byte[] GetByteMatchTokenID(int tokenID) => Utils.GetByteWrapped(Fields.ToBytes(writer =>
    {
        // Encoded first because its length is written ahead of it.
        var token = Utils.GetByte(tokenID);
        writer.WriteFields(MatchTokenID, token.Length);
        writer.Write(token);
    }));

    public static byte[] GetByteTokenIDMatched() =>
        Utils.GetByteWrapped(Fields.ToBytes(writer => writer.Write(TokenIDMatched)));
}
