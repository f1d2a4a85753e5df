using System.Diagnostics.CodeAnalysis;

namespace DouDiZhu.Client;

/// <summary>Celebrates a reward. In its mail form it shows the mail first, and the reward when that is claimed.</summary>
public sealed class RewardEffect : PopupLayer
{
    private const string RewardMailTitle = "恭喜您获得";

    public SceneObject list = null!;

    // The plain form; the mail's template leaves them out.
    [AllowNull] public Image shadow = null!;
    [AllowNull] public SceneObject sun = null!;
    [AllowNull] public Image light = null!;
    [AllowNull] public Label tip = null!;

    // The mail form; the plain template leaves them out.
    [AllowNull] public SceneObject btnlist = null!;
    [AllowNull] public Label title = null!;
    [AllowNull] public Label content = null!;
    [AllowNull] public ScrollView rect = null!;

    private RewardInfo? rewar;

    /// <summary>While it is 0, the mail's close button first reveals the reward.</summary>
    private int isopen = 1;

    public void Init(List<RewardInfo> rewardsInfo, string tipText)
    {
        tip.Text = tipText;
        Tween.Sequence(Owner).Append(shadow.FadeTo(0.5f, 1)).Append(shadow.FadeTo(1, 1)).Loop();
        sun.RotateTo(360, 20).WithEase(Ease.Linear).Loop();
        light.Owner.Scale /= 2;
        light.Alpha = 0.5f;
        Tween.Sequence(Owner)
            .Append(light.Owner.ScaleTo(1, 0.08f))
            .Join(light.FadeTo(1, 0.08f))
            .Append(light.Owner.ScaleTo(2.5f, 0.5f))
            .Join(light.FadeTo(0, 0.5f));
        ShowItem(rewardsInfo.FirstOrDefault());
    }

    public void Init(List<RewardInfo> rewardsInfo, string contentText, string titleText)
    {
        bool hasReward = titleText == RewardMailTitle;
        isopen = hasReward ? 0 : 1;
        btnlist.Active = hasReward;
        title.Text = titleText;
        content.Text = contentText.Replace(' ', '\u00A0');
        rewar = rewardsInfo.FirstOrDefault();
        if (hasReward)
            ShowItem(rewar);
        rect.VerticalPosition = 1;
    }

    public void OnClickClose() => Owner.Destroy();

    public void OnClickReward()
    {
        Reveal();
        isopen = 0;
    }

    public void OnClickEmailClose()
    {
        if (isopen != 0)
        {
            Owner.Destroy();
        }
        else if (btnlist.Active)
        {
            Reveal();
            isopen = 1;
        }
    }

    private void Reveal() => UIMgr.OpenRewardEffect(rewar is null ? [] : [rewar], "关闭后自动删除已领奖邮件");

    private void ShowItem(RewardInfo? reward)
    {
        if (reward is not null)
            UIMgr.Create<RewardChild>(ResDefine.REWARD_CHILD_PREFAB, list).Init(reward);
    }
}
