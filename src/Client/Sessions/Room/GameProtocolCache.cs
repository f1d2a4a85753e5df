namespace DouDiZhu.Client;

/// <summary>The room's messages that belong to the game being played.</summary>
public sealed class GameProtocolCache : ProtocolParseBase
{
    public static GameProtocolCache Instance { get; } = new();
}
