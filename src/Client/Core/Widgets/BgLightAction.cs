namespace DouDiZhu.Client;

/// <summary>The background glow, growing and shrinking as well.</summary>
public sealed class BgLightAction : BgSunAction
{
    protected override void OnStart() => Glow()
        .Insert(0, Owner.ScaleTo(2.5f, 2).WithEase(Ease.InOutQuad))
        .Insert(2.2f, Owner.ScaleTo(2, 2))
        .Loop();
}
