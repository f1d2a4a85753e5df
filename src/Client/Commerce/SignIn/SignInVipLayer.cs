/*
 * Fills one pop-up in two ways: InitSignItem shows a reward of points or 福卡, and InitSilver
 * welcomes a player with a silver card. Each sets the texts, both pictures and the callback, so
 * one of them has to run after the pop-up is made. OnClickClose then ends it.
 */
namespace DouDiZhu.Client;

/// <summary>The pop-up of a sign-in reward, and the notice of a new player's silver card.</summary>
public sealed class SignInVipLayer : PopupLayer
{
    public Label titleContent = null!;
    public Label rewardcContent = null!;
    public Image rewardImg = null!;
    public Image sureBtn = null!;
    public int rewardType = (int)RewardType.RewardType_Score;
    public VoidDelegate? Delegate;

    public void InitSignItem(int number, int rewardTyp, int typ, VoidDelegate? voidDelegate)
    {
        (rewardType, Delegate) = (rewardTyp, voidDelegate);
        // Any type but score is worded and pictured as 福卡.
        bool isScore = rewardType == (int)RewardType.RewardType_Score;
        titleContent.Text = $"恭喜{Me.userInfo.nickName}";
        rewardcContent.Text = $"获得{number}{(isScore ? "积分" : "福卡")}";
        rewardImg.ShowAtOwnSize(
            ResourceIO.GetSprite(isScore ? ResDefine.SIGNIN_SCORE_IMG_PATH : ResDefine.VSCORE_IMG_CUT_1));
        sureBtn.Sprite = ResourceIO.GetSprite(ResDefine.SIGNIN_SUREBTN_IMG_PATH);
    }

    public void InitSilver(VoidDelegate? voidDelegate)
    {
        Delegate = voidDelegate;
        titleContent.Text = "欢迎来到霁川棋牌";
        rewardcContent.Text = "首次登录获赠您银卡会员";
        rewardImg.ShowAtOwnSize(ResourceIO.GetSprite(ResDefine.SIGNIN_SILVERCARD_IMG_PATH));
        sureBtn.Sprite = ResourceIO.GetSprite(ResDefine.SIGNIN_SILVERBTN_IMG_PATH);
    }

    public void OnClickClose()
    {
        Log.Trace();
        // The callback, if there is one, runs before the closing animation starts.
        Delegate?.Invoke();
        UIMgr.PlayCloseAni(Owner);
    }
}
