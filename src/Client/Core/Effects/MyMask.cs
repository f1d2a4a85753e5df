/*
 * Turns the mask's place on the canvas into shader units and writes it to the particle materials
 * in its tree. The values are a snapshot: after a move, or for new emitters, Init must run again.
 */
namespace DouDiZhu.Client;

/// <summary>A mask that can hand its rectangle to the materials of the particles below it.</summary>
public sealed class MyMask : Mask
{
    private const float WidestAspect = 1.5f;
    private const float UnitsPerShaderUnit = 100;

    public void Init()
    {
        if (UIMgr.SceneCanvas is not { } canvas)
            return;

        var screen = Display.PixelSize;
        // Screens narrower than 3:2 get a larger divisor: 1280 by 960 gives 100 * 1.125 = 112.5,
        // while 1920 by 1080 stays at 100.
        float divisor = UnitsPerShaderUnit * Math.Max(1, WidestAspect / (screen.X / screen.Y));
        var local = canvas.ToLocal(Owner.WorldPosition);
        var rect = Owner.Bounds;
        var min = new Vector2(rect.Min.X + local.X, local.Y) / divisor;
        var max = min + rect.Size / divisor;

        var emitters = Owner.GetInTree<ParticleEmitter>();
        Log.Info($"particlesSystems=={emitters.Count}");
        foreach (var values in emitters.Select(emitter => emitter.Material?.Values))
        {
            values?["_MinX"] = min.X;
            values?["_MinY"] = min.Y;
            values?["_MaxX"] = max.X;
            values?["_MaxY"] = max.Y;
        }
    }
}
