namespace DouDiZhu.Engine;

public enum InputKind
{
    PointerDown,
    PointerMove,
    PointerUp,

    /// <summary>The pointer is gone without a release, as when the window loses the focus.</summary>
    PointerCancel,
    Wheel,
    Key,

    /// <summary>Text that the keyboard or the input method has committed.</summary>
    Text,

    /// <summary>Text that the input method is still composing.</summary>
    Composition,

    /// <summary>That many fingers rest on the screen, for gestures that a mouse can't make.</summary>
    Fingers,
}

public enum Key
{
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Backspace,
    Delete,
    Enter,
    Escape,
    Tab,
    SelectAll,
    Copy,
    Cut,
    Paste,
}

/// <summary>One thing that the player did. Positions are pixels from the top left corner.</summary>
public readonly record struct InputEvent(InputKind Kind, Vector2 Position = default)
{
    /// <summary>Wheel notches, positive away from the player; or a number of fingers.</summary>
    public float Amount { get; init; }

    public Key Key { get; init; }

    public bool Shift { get; init; }

    public string? Text { get; init; }
}
