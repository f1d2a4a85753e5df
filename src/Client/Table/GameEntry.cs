// SHELL
namespace DouDiZhu.Client;

/// <summary>
/// Receives the result panel's notice, through Instance, that a match has ended.
/// </summary>
public sealed class GameEntry : Component
{
    public static GameEntry? Instance { get; set; }

    public void MatchGameOver() { }
}
