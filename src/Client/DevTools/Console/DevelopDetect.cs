using System.Globalization;

namespace DouDiZhu.Client;

/// <summary>The console's frame-rate readout.</summary>
public sealed class DevelopDetect : Component
{
    public Label fps = null!;

    private float deltaTime;

    /// <summary>Moves a smoothed frame time a tenth of the way to this frame's.</summary>
    public static float Smooth(float seconds) => seconds + (Clock.DeltaTime - seconds) * 0.1f;

    protected override void OnUpdate()
    {
        deltaTime = Smooth(deltaTime);
        fps.Text = string.Create(CultureInfo.InvariantCulture, $"FPS: {1 / deltaTime:G7}");
    }
}
