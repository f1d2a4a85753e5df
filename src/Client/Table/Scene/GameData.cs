namespace DouDiZhu.Client;

/// <summary>The scores of a three-player table.</summary>
public sealed class GameData
{
    public int playerIntegration;
    public int computerOneIntegration;
    public int computerTwoIntegration;
}
