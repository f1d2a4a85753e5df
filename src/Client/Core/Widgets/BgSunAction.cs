namespace DouDiZhu.Client;

/// <summary>A background glow that swells and fades for ever.</summary>
public class BgSunAction : Component
{
    protected override void OnStart() => Glow().Loop();

    protected Sequence Glow()
    {
        var _effect = Get<Image>().ChangeAlpha(0.01f);
        Owner.Scale = new Vector2(2);
        return Tween.Sequence(Owner)
            .Insert(0, _effect.FadeTo(0.3f, 2))
            .Insert(2.5f, _effect.FadeTo(0.05f, 2).WithEase(Ease.InOutQuad));
    }
}
