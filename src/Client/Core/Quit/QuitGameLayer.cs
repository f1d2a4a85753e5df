namespace DouDiZhu.Client;

/// <summary>Asks whether to leave the game.</summary>
public sealed class QuitGameLayer : UIBase
{
    // In place of the base's step: this panel has no bus handlers and its buttons are silent.
    protected override void OnStart() { }
}
