namespace DouDiZhu.Client;

/// <summary>What the session keeps for the current game: nothing, at present.</summary>
public sealed class GameCache
{
    public void Clear() { }
}
