/*
 * Turns a share of a tween's time into the share of its way. From t = 1 on, At returns exactly 1
 * whatever the curve, which is what makes Hold jump at the end and OutElastic land precisely. Out
 * curves that call At with 1 - t mirror their In curve.
 */
namespace DouDiZhu.Engine;

public enum Ease
{
    /// <summary>
    /// Has no arm in At: the default one returns t, as it would for a new member without an arm.
    /// </summary>
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    OutBounce,
    OutElastic,

    /// <summary>Stays at the start until the very end.</summary>
    Hold,
}

public static class Easing
{
    /// <summary>
    /// Makes InBack dip to about -0.1 near t = 0.42, and OutBack reach about 1.1 near t = 0.58.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>How far along the way is, after that share of the time.</summary>
    public static float At(this Ease ease, float t) => t >= 1 ? 1 : ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1 - Ease.InCubic.At(1 - t),
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.At(1 - t),
        Ease.OutBounce => 1 - MathF.Abs(MathF.Cos(t * t * 2.5f * MathF.PI)) * (1 - t * t),
        Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * 20 * MathF.PI / 3),
        Ease.Hold => 0,
        _ => t,
    };
}
