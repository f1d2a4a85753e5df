/*
 * Shows the picture and count given to Init, and plays the flash in OnStart. The white overlay
 * fades in over 0.08 seconds; then Join runs its fade-out alongside the growth to 1.5, for another
 * 0.5 seconds.
 */
namespace DouDiZhu.Client;

/// <summary>A reward's picture and amount, which appear with a flash.</summary>
public sealed class RewardChild : UIBase
{
    public Image rewardType = null!;
    public Label rewardCount = null!;
    public Image white = null!;

    public void Init(RewardInfo info)
    {
        rewardType.ShowAtOwnSize(GameCommon.GetCurrencyByType(info.type));
        rewardCount.Text = $"{info.count}";
    }

    protected override void OnStart()
    {
        base.OnStart();
        Tween.Sequence(Owner)
            .Append(white.FadeTo(1, 0.08f))
            .Append(white.Owner.ScaleTo(1.5f, 0.5f))
            .Join(white.FadeTo(0, 0.5f));
    }
}
