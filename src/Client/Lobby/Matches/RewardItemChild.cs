/*
 * Fills one prize row from its place and its MatchReward. The first three places show a picture
 * and later ones a number, and the prize's own picture is chosen from the amount in its text
 * unless the server names one to load.
 */
using System.Globalization;

namespace DouDiZhu.Client;

/// <summary>One row of a match tier's prizes.</summary>
public sealed class RewardItemChild : UIBase
{
    private const int Cups = 3;

    public Image RankImage = null!, RewardImage = null!;
    public Label RankText = null!, RewardText = null!;
    public CanvasGroup RankImageCanvasGroup = null!, RankTextCanvasGroup = null!;

    public void CreateRewardItem(int place, MatchReward reward)
    {
        RankImageCanvasGroup.Show(place <= Cups);
        RankTextCanvasGroup.Show(place > Cups);
        if (place <= Cups)
            RankImage.Sprite = ResourceIO.GetSprite(ResDefine.MATCH_RANK_IMG, place);
        else
            RankText.Text = $"{place}";

        RewardText.Text = reward.rewards ?? "";
        // "100福卡" becomes "100" and picks the picture for 100; a prize that is not a plain number
        // after this counts as 0.
        var amount = RewardText.Text.Replace("福卡", "", StringComparison.Ordinal);
        _ = int.TryParse(amount, CultureInfo.InvariantCulture, out int cards);
        RewardImage.Sprite = GameCommon.GetMatchRewardByNum(cards);
        // The local picture is set first, so the image has something to show while the web picture
        // loads.
        if (!string.IsNullOrEmpty(reward.img))
            LoadWebImage.LoadImageByURL(RewardImage, reward.img);
    }
}
