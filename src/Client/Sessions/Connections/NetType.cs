namespace DouDiZhu.Client;

public enum NetType
{
    /// <summary>The lobby connection.</summary>
    Portal,

    Room,

    /// <summary>Game messages ride the room connection, so there is nothing to open or close.</summary>
    Game,

    All,
}
