// SHELL
namespace DouDiZhu.Client;

/// <summary>
/// Holds a table's labels and heads, reachable through a settable static Instance.
/// </summary>
public sealed class GameEntity : Component
{
    public Label gameName = null!;
    public Image? gameType;
    public SceneObject[] heads = [];

    public static GameEntity? Instance { get; set; }
}
