using SkiaSharp;

namespace DouDiZhu.Engine;

/// <summary>
/// A screen's own way to put a backing's pixels on it, quicker than drawing them: where the driver keeps a picture in
/// the screen's format and order of rows, a rectangle of it is copied as rows of memory, where a draw would sample each
/// pixel and blend it.
/// </summary>
public interface IScreenCopy
{
    /// <summary>A surface of that size that <see cref="Copy"/> copies from, or none where it can't be made.</summary>
    SKSurface? CreateSource(SKSizeI size);

    /// <summary>Lets go of a backing's surface, and of what was made for it if <see cref="CreateSource"/> made it.</summary>
    void Destroy(SKSurface source);

    /// <summary>
    /// Puts that rectangle of the source's pixels at the same place on the screen's surface, over what has been drawn
    /// on it so far, and says whether it did: it doesn't where either surface isn't one that it copies between.
    /// </summary>
    bool Copy(SKSurface source, SKSurface screen, SKRectI rectangle);
}
