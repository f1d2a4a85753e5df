/*
 * Shows one invitation tier as a row with its reward, its progress and one of three states.
 * CreateActionChildItem fills the row from the tier table, and UpdateActionProcess works out the
 * state from the invitations and the claimed tiers. A claim goes through ActionCtr, and its
 * acceptance adds the tier to the shared list and refreshes the row.
 */
using static DouDiZhu.Client.RewardType;

namespace DouDiZhu.Client;

/// <summary>
/// The values are indexes into the canvas groups listed in UpdateChildItemState, so both orders
/// must match.
/// </summary>
public enum ActionChildState
{
    ActionState_Go,
    ActionState_Get,
    ActionState_Complete,
}

/// <summary>One tier of the invitation rewards.</summary>
public sealed class ActionChild : RewardRow
{
    /// <summary>
    /// Tier n stands at index n - 1, and Text is only the label for Count, so the two must be
    /// changed together.
    /// </summary>
    private static readonly (int Invitations, RewardType Type, int Count, string Text)[] Tiers =
    [
        (1, RewardType_Score, 5000, "X5000"),
        (5, RewardType_Score, 50_000, "X5万"),
        (10, RewardType_Score, 100_000, "X10万"),
        (20, RewardType_Score, 500_000, "X50万"),
        (50, RewardType_Score, 2_000_000, "X200万"),
        (100, RewardType_FuKa, 300, "X300"),
        (500, RewardType_FuKa, 1500, "X1500"),
    ];

    public Image rewardImg = null!;
    public Label rewardText = null!;
    public Label content = null!;
    public Slider progressSlider = null!;
    public Label progressText = null!;
    public Button goBtn = null!;
    public Button getBtn = null!;
    public CanvasGroup GetBtnGanvasGroup = null!;
    public Image CompleteGetImg = null!;
    public ActionClick? _layerClick;

    private int actionNum;
    private int inviteNum;
    /// <summary>
    /// Starts at 1 because UpdateActionProcess divides by it, even for a tier outside the table.
    /// </summary>
    private int _finishInviteNum = 1;
    private RewardType _RewardType;
    private int _nRewardCount;

    /// <summary>The controller's own list of claimed tiers, which all rows share.</summary>
    private List<int> getRewardInfo = [];

    public static int TierCount => Tiers.Length;

    /// <summary>
    /// Call it once per row: each call adds the click handlers again, and one press would then run
    /// them twice.
    /// </summary>
    public void CreateActionChildItem(int tier, int invited, List<int> claimedTiers, ActionClick layerClick)
    {
        (actionNum, inviteNum, getRewardInfo, _layerClick) = (tier, invited, claimedTiers, layerClick);
        if (tier >= 1 && tier <= TierCount)
        {
            (_finishInviteNum, _RewardType, _nRewardCount, rewardText.Text) = Tiers[tier - 1];
            content.Text = $"累计邀请{_finishInviteNum}人";
            rewardImg.ShowAtOwnSize(ResourceIO.GetSprite(
                _RewardType == RewardType_Score ? ResDefine.SCORE_IMG_CUT_1 : ResDefine.VSCORE_IMG_CUT_2));
        }
        UpdateActionProcess();
        goBtn.Clicked += OnGoBtn;
        getBtn.Clicked += OnGetBtn;
    }

    /// <summary>
    /// With 7 invited for a tier of 5, the slider gets 1.4, the text is capped at 5/5 and the
    /// reward can be claimed. The claimed list is checked first, because a claimed tier normally
    /// meets its count as well.
    /// </summary>
    public void UpdateActionProcess()
    {
        Log.Debug($"inviteNum=={inviteNum}");
        Log.Debug($"_finishInviteNum=={_finishInviteNum}");
        Log.Debug($"inviteNum / _finishInviteNum=={inviteNum / _finishInviteNum}");
        progressSlider.Value = (float)inviteNum / _finishInviteNum;
        progressText.Text = $"{Math.Min(inviteNum, _finishInviteNum)}/{_finishInviteNum}";
        UpdateChildItemState(
            getRewardInfo.Contains(actionNum) ? ActionChildState.ActionState_Complete
            : inviteNum >= _finishInviteNum ? ActionChildState.ActionState_Get
            : ActionChildState.ActionState_Go);
    }

    public void UpdateChildItemState(ActionChildState state) =>
        CanvasGroups.ShowOnly((int)state, GoBtnCanvasGroup, GetBtnGanvasGroup, CompleteCanvasGroup);

    public void OnGoBtn()
    {
        Log.Info("[ActionChildClick.OnGoBtn]");
        UIMgr.Open(ResDefine.INVITE_LAYER_PREFAB);
    }

    public void OnGetBtn()
    {
        Log.Info("[ActionChildClick.OnGetBtn]");
        if (ClaimGuard.TryTake())
            CtrMgr.actionCtr.GetActionReward(actionNum, WhileOpen(OnClaimed));
    }

    /// <summary>
    /// Runs only for an accepted claim. The tier must be in the list before the refresh, or the row
    /// would still offer the reward.
    /// </summary>
    private void OnClaimed()
    {
        ShowReward(_RewardType, _nRewardCount);
        getRewardInfo.Add(actionNum);
        UpdateActionProcess();
    }
}
