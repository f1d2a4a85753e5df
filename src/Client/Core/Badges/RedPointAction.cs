namespace DouDiZhu.Client;

/// <summary>Makes a badge's child "Effect" ripple outwards, again and again.</summary>
public sealed class RedPointAction : Component
{
    private const float Seconds = 1.7f;

    private Image? effect;

    protected override void OnStart()
    {
        effect = Owner.FindChild("Effect")?.TryGet<Image>();
        if (effect is null)
            return;

        effect.ChangeAlpha(0.6f).Owner.Scale = new Vector2(0.2f);
        Tween.Sequence(Owner)
            .Append(effect.Owner.ScaleTo(1, Seconds))
            .Join(effect.FadeTo(0, Seconds))
            .WithDelay(0.2f)
            .Loop();
    }
}
