/*
 * Shows one day of a sign-in track as claimed, due now or still to come. InitData stores the day,
 * its reward and its track's number, then picks the state from the track's claims. ShowGameType
 * and ChangeGoodsImg draw from those stored fields, so InitData has to come first.
 */
using static DouDiZhu.Client.SignInTimeType;

namespace DouDiZhu.Client;

public enum SignInTimeType
{
    SignInTimeType_Already,
    SignInTimeType_Now,
    SignInTimeType_Future,
}

/// <summary>One day of one track.</summary>
public sealed class SignItem : UIBase
{
    public Image bg = null!;
    public SceneObject sunBg = null!;
    public Image goods = null!;
    public Label number = null!;
    public Label dayText = null!;
    public SceneObject mask1 = null!;
    public SceneObject mask2 = null!;
    public SceneObject alreadyGetLogo = null!;
    public SceneObject itemBtn = null!;
    public SignInReward itemReward = new();
    public int day;
    public int type;

    /// <param name="normalReward">The claimed days of this item's track, whichever that is.</param>
    public void InitData(int index, SignInReward signInReward, List<AlreadyReward>? normalReward, int typ)
    {
        (day, itemReward, type) = (index, signInReward, typ);
        // If the last claim is day 3, made yesterday, day 4 is due; if it was made today, day 4
        // has to wait. With no claims, day 1 is due.
        dayText.Text = $"第{day}天";
        if (normalReward?.Exists(claim => claim.day == day) == true)
            ShowGameType(SignInTimeType_Already);
        else if (day == SignInTrack.NextDay(normalReward) && !SignInTrack.EndsToday(normalReward))
            HandleSignInVIP();
        else
            ShowGameType(SignInTimeType_Future);
    }

    /// <summary>
    /// A due day on a track whose card the player lacks is shown as a future one.
    /// </summary>
    public void HandleSignInVIP() =>
        ShowGameType(SignInTrack.Numbered(type)?.IsOwned() == true ? SignInTimeType_Now : SignInTimeType_Future);

    public void ShowGameType(SignInTimeType signInTimeType)
    {
        bool isClaimed = signInTimeType == SignInTimeType_Already;
        bool isDue = signInTimeType == SignInTimeType_Now;
        mask1.Active = false;
        // Future days are masked on the normal track only; those of the card tracks stay
        // uncovered.
        mask2.Active = isClaimed || (!isDue && type == SignInTrack.Normal);
        sunBg.Active = isDue;
        alreadyGetLogo.Active = isClaimed;
        if (signInTimeType != SignInTimeType_Future)
            itemBtn.Active = isDue;
        // A day that is due shares the "future" picture.
        ChangeGoodsImg(type, isClaimed ? "already" : "future");
    }

    public void ChangeGoodsImg(int typ, string path)
    {
        if (SignInTrack.Numbered(typ) is not { } track)
            return;

        goods.ShowAtOwnSize(ResourceIO.GetSprite(ResDefine.SIGNIN_IMG_SCORE_1, track.Kind, path));
        number.Text = $"{itemReward.reward}";
        bg.Sprite = ResourceIO.GetSprite(track.Background);
    }
}
