using SkiaSharp;

namespace DouDiZhu.Desktop;

internal interface IWindowSurface : IDisposable
{
    /// <summary>Draws one frame of that size and puts it on the screen.</summary>
    void Present(int width, int height, Action<SKCanvas> draw);
}
