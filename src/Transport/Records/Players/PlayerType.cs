namespace DouDiZhu.Transport;

/// <summary>What a player is to the viewer, in the order players are listed.</summary>
public enum PlayerType
{
    Me = 0,
    Friend = 1,
    Black = 2,
    Normal = 3,
}
