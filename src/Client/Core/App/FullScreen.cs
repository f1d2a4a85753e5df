namespace DouDiZhu.Client;

/// <summary>Scales its object up to cover a screen that is narrower than the design.</summary>
public sealed class FullScreen : Component
{
    protected override void OnStart()
    {
        float ratio = InitializeData.INIT_WIDTH / InitializeData.INIT_HEGHT / (Display.Size.X / Display.Size.Y);
        if (ratio > 1)
            Owner.Scale = InitializeData.NATIVE_VEC3 * ratio;
    }
}
