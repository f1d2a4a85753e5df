/*
 * Fills one ranking row from a MatchRankInfo, with the place as a number and the score in
 * shortened form.
 */
using System.Globalization;

namespace DouDiZhu.Client;

/// <summary>One row of a match tier's ranking.</summary>
public sealed class RankItemChild : UIBase
{
    public Image? rankImage, headImage, ScoreImage;
    public Label rankText = null!, NickNameText = null!, ScoreText = null!;
    public CanvasGroup RankImageCanvasGroup = null!, RankTextCanvasGroup = null!;

    public void CreateRankItem(MatchRankInfo info)
    {
        RankImageCanvasGroup.Show(false);
        RankTextCanvasGroup.Show(true);
        rankText.Text = $"{info.rank}";
        NickNameText.Text = info.nickname ?? "";
        // The result is ignored on purpose of display: a missing or unreadable score leaves 0, and
        // the row is still shown.
        _ = int.TryParse(info.score, CultureInfo.InvariantCulture, out int score);
        ScoreText.Text = GameCommon.ShortHandScore(score);
    }
}
