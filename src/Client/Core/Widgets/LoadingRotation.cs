namespace DouDiZhu.Client;

/// <summary>Turns its object a little every frame.</summary>
public sealed class LoadingRotation : Component
{
    /// <summary>Degrees a frame about the x, y and z axes. A flat object can't turn about x.</summary>
    public Vector3 angleEuler;

    private Vector3 rotateRatio;

    protected override void OnStart() => rotateRatio = angleEuler;

    protected override void OnUpdate()
    {
        Owner.RotationY = (Owner.RotationY + rotateRatio.Y) % 360;
        Owner.Rotation = (Owner.Rotation + rotateRatio.Z) % 360;
    }
}
