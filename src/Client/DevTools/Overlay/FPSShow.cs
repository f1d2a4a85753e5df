/*
 * Smooths the frame time on each update and draws it with the matching rate in a strip scaled to
 * the screen.
 */
using System.Globalization;

namespace DouDiZhu.Client;

/// <summary>Shows the frame time along the bottom edge of the screen.</summary>
public sealed class FPSShow : Component
{
    private float deltaTime;

    protected override void OnUpdate() => deltaTime = DevelopDetect.Smooth(deltaTime);

    protected override void OnGui()
    {
        // Nothing is measured before the first update, and the rate below divides by this value.
        if (deltaTime <= 0)
            return;

        var screen = Display.PixelSize;
        // Integer division: a height of 1080 gives 2160 / 75 = 28.
        int height = 2 * (int)screen.Y / 75;
        string text = string.Create(CultureInfo.InvariantCulture, $"{deltaTime * 1000:0.0} ms ({1 / deltaTime:0.} fps)");
        var strip = new Rect(new Vector2(0, screen.Y - height), screen with { Y = height });
        Gui.Label(strip, text, Alignment.BottomLeft, height);
    }
}
