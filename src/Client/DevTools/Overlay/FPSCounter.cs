/*
 * Adds up frames and their time until more than half a second has passed, then derives the rate
 * that OnGUI draws until the next result.
 */
namespace DouDiZhu.Client;

/// <summary>Counts frames over half a second at a time.</summary>
public sealed class FPSCounter
{
    private const float calcRate = 0.5f;

    private int frameCount;
    private float rateDuration;
    private int fps;

    public void Init()
    {
        if (Config.DEBUG)
            AppMgr.ON_APP_UPDATE += Update;
    }

    public void Reset() => (frameCount, rateDuration, fps) = (0, 0, 0);

    public void OnGUI() => Gui.Label($"FPS：{fps}");

    private void Update()
    {
        frameCount++;
        rateDuration += Clock.DeltaTime;
        // The cast drops the fraction: 31 frames in 0.52 s give 59.
        if (rateDuration > calcRate)
            (fps, frameCount, rateDuration) = ((int)(frameCount / rateDuration), 0, 0);
    }
}
