namespace DouDiZhu.Engine;

/// <summary>
/// The screen. World coordinates are design units with the origin at its centre and y up; the whole design
/// always fits, and a screen of another shape has room to spare along one axis.
/// </summary>
public static class Display
{
    public static readonly Vector2 DesignSize = new(1136, 640);

    /// <summary>For diagnostics: an object on screen has changed, and whether that calls for a new layout.</summary>
    public static event Action<SceneObject, bool>? Changed;

    /// <summary>The screen in design units.</summary>
    public static Vector2 Size => GameLoop.Current.Root.Size;

    public static Vector2 PixelSize => GameLoop.Current.Host.SurfaceSize;

    public static float PixelsPerUnit => GameLoop.Current.PixelsPerUnit;

    /// <summary>The density of a tablet, nine and a half inches wide, that shows what the window does.</summary>
    public static float DotsPerInch => 120 * PixelsPerUnit;

    /// <summary>From pixels, counted from the top left corner, to the world.</summary>
    public static Vector2 ToWorld(Vector2 pixel) => (pixel - PixelSize / 2) * new Vector2(1, -1) / PixelsPerUnit;

    public static Vector2 ToPixel(Vector2 world) => world * new Vector2(1, -1) * PixelsPerUnit + PixelSize / 2;

    /// <summary>Asks for the screen to be drawn again.</summary>
    public static void Invalidate() => GameLoop.Current.Invalidate(null, layout: false);

    /// <summary>Runs pending layouts now, for code that must measure before the frame ends.</summary>
    public static void UpdateLayout() => GameLoop.Current.UpdateLayout();

    internal static void Invalidate(SceneObject changed, bool layout)
    {
        GameLoop.Current.Invalidate(changed, layout);
        Changed?.Invoke(changed, layout);
    }
}
