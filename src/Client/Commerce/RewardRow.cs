namespace DouDiZhu.Client;

public enum RewardType
{
    RewardType_FuKa,
    RewardType_Score,
}

/// <summary>A list row with a reward to claim: an invitation tier, a task or a card's gift.</summary>
public abstract class RewardRow : UIBase
{
    protected readonly ClickGuard ClaimGuard = new(2);

    public CanvasGroup GoBtnCanvasGroup = null!;
    public CanvasGroup CompleteCanvasGroup = null!;

    protected static void ShowReward(RewardType type, int count) =>
        UIMgr.OpenRewardEffect([new RewardInfo((int)type, count)], "点击任意区域关闭");
}
