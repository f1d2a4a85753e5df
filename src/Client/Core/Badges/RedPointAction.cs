/*
 * Runs one looping tween for each badge that has an effect image. Started badges stand in a shared
 * list, which RestUnderDimmers walks to start or stop each ripple as dimmers come and go.
 */
namespace DouDiZhu.Client;

/// <summary>Makes a badge's child "Effect" ripple outwards, again and again, unless a panel's dimmer is over it.</summary>
public sealed class RedPointAction : Component
{
    private const float Seconds = 1.7f;

    private static readonly List<RedPointAction> Started = [];

    private Image? effect;
    private Tween? ripple;

    /// <summary>Each badge ripples, or rests while a dimmer is over it.</summary>
    private static void RestUnderDimmers()
    {
        foreach (var badge in Started)
            badge.Ripple(!DimsBelow.Over(badge.Owner));
    }

    protected override void OnStart()
    {
        effect = Owner.FindChild("Effect")?.TryGet<Image>();
        if (effect is null)
            return;
        effect.Owner.Active = false;
        // Only the first badge subscribes and the last one leaving unsubscribes, so one handler
        // serves the whole list.
        if (Started.Count == 0)
            DimsBelow.Changed += RestUnderDimmers;
        Started.Add(this);
        Ripple(!DimsBelow.Over(Owner));
    }

    protected override void OnDestroyed()
    {
        // A badge without an effect was never listed, so Remove gives false and the subscription
        // stays untouched.
        if (Started.Remove(this) && Started.Count == 0)
            DimsBelow.Changed -= RestUnderDimmers;
    }

    private void Ripple(bool ripples)
    {
        // Nothing to do when the wish matches the state, as a ripple runs exactly while the field
        // is set.
        if (effect is null || ripples == ripple is not null)
            return;
        effect.Owner.Active = ripples;
        if (!ripples)
        {
            ripple!.Stop();
            ripple = null;
            return;
        }
        effect.ChangeAlpha(0.6f).Owner.Scale = new Vector2(0.2f);
        ripple = Tween.Sequence(Owner)
            .Append(effect.Owner.ScaleTo(1, Seconds))
            .Join(effect.FadeTo(0, Seconds))
            .WithDelay(0.2f)
            .Loop();
    }
}
