namespace DouDiZhu.Engine;

/// <summary>How a control's state tones everything drawn inside it.</summary>
public enum Shade
{
    None,
    Hovered,
    Pressed,
    Disabled,
}
