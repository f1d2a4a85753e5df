namespace DouDiZhu.Client;

/// <summary>Shows the last chosen game on the debug scene's toggles.</summary>
public sealed class DebugToggle : Component
{
    /// <summary>By game index.</summary>
    public SceneObject[] toggles = [];
    public SceneObject[] loginBtns = [];

    protected override void OnStart() => toggles.ElementAtOrDefault(ToggleSwitchChange.ChosenGame)?.Get<Toggle>().IsOn = true;
}
