namespace DouDiZhu.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Cancelled,
}

/// <summary>The touches of this frame, for polling. The mouse is one finger, and each of its phases lasts a frame.</summary>
public static class Touches
{
    public static int Count => GameLoop.Current.Input.TouchCount;

    /// <summary>The phase of the first touch.</summary>
    public static TouchPhase Phase => GameLoop.Current.Input.Phase ?? TouchPhase.Stationary;

    /// <summary>Where the pointer is, in the world.</summary>
    public static Vector2 Position => GameLoop.Current.Input.Position;

    /// <summary>The object that a touch at that point of the world would land on.</summary>
    public static SceneObject? HitAt(Vector2 world) => HitTest.Topmost(GameLoop.Current.Root, world);
}
