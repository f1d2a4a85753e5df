/*
 * Shows one of two panels, the winner's for place 1 or the common one for other places, and fills
 * only the panel it makes visible. RankChild opens it with the board and place of its own row.
 */
namespace DouDiZhu.Client;

/// <summary>Tells the reward of one place on a board.</summary>
public sealed class RewardBoxLayer : PopupLayer
{
    public CanvasGroup scoreKingOrLandLordKing = null!;
    public Label kingRank = null!;
    public Image kingHead = null!;
    public CanvasGroup otherRank = null!;
    public Label typeText = null!, rankingText = null!, returnScore = null!;

    public void Init(RankType type, int ranking)
    {
        var board = RankBoard.Of(type);
        (scoreKingOrLandLordKing.Alpha, otherRank.Alpha) = ranking == 1 ? (1, 0) : (0, 1);
        if (ranking == 1)
        {
            kingRank.Text = $"上海{board.Name}获得者";
            kingHead.Sprite = HeadUtil.GetHeadSpriteByIndex(board.KingHead);
            return;
        }

        typeText.Text = $"上海{board.Name}第      名";
        rankingText.Text = $"{ranking}";
        // Place 1 has already returned, so the default covers the places after 3: place 7 shows
        // 10%.
        returnScore.Text = ranking switch
        {
            2 => "20%",
            3 => "15%",
            _ => "10%",
        };
    }
}
