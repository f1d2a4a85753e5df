using SkiaSharp;

namespace DouDiZhu.Desktop;

/// <summary>
/// Draws a frame onto the surface and returns the rectangles of pixels that it drew, which don't meet. A surface that
/// is kept still holds the last frame, so only what has changed needs drawing; one that isn't must be drawn whole.
/// Where only the returned pixels ever reach the screen (<paramref name="drawnOnly"/>), what the drawing spills beyond them may stay on the surface.
/// </summary>
public delegate IReadOnlyList<SKRectI> FrameDrawing(SKSurface surface, bool kept, bool drawnOnly);

internal interface IWindowSurface : IDisposable
{
    /// <summary>Draws one frame of that size and puts on the screen what the drawing changed.</summary>
    void Present(int width, int height, FrameDrawing draw);

    /// <summary>Frees what drawing keeps for reuse and hasn't used for a while, while no frame is drawn.</summary>
    void FreeUnused();

    /// <summary>
    /// Gives memory that drawing has left behind back to the system, where there is any worth the time: while the loop
    /// is <paramref name="resting"/> between frames, or once it has waited for a rest long enough.
    /// </summary>
    /// <returns>Whether it gave any back, which took some time.</returns>
    bool GiveBackLetGo(bool resting);
}
