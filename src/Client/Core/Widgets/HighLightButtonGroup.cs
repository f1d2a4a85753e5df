/*
 * Keeps one handler for each button. Notify calls every handler, passing true only to that of the
 * given button; the handlers must show the result themselves, as the group stores no current
 * choice.
 */
namespace DouDiZhu.Client;

public delegate void HighLightButtonSwitchHandle(SceneObject sender, bool isHightLight);

/// <summary>Buttons of which one at most is highlighted.</summary>
public sealed class HighLightButtonGroup : Component
{
    public readonly Dictionary<SceneObject, HighLightButtonSwitchHandle> ObjectHandleMap = [];

    public void AddButton(SceneObject btn, HighLightButtonSwitchHandle handle) => ObjectHandleMap[btn] = handle;

    /// <summary>
    /// A button that was never added turns the highlight off everywhere.
    /// </summary>
    public void Notify(SceneObject btn)
    {
        // A handler mustn't add a new button here, since that would break the enumeration.
        foreach (var (button, handle) in ObjectHandleMap)
            handle(button, button == btn);
    }

    protected override void OnDestroyed() => ObjectHandleMap.Clear();
}

/// <summary>Names the group that a button belongs to.</summary>
public sealed class HighLightButtonGroupComponent : Component
{
    public HighLightButtonGroup? group;
}

public sealed class ButtonGroup
{
    public bool hightLight;
    public HighLightButtonSwitchHandle? handle;
}
