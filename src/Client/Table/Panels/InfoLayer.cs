/*
 * Fills the information panel for one player. Head.ShowHeadInfo activates the panel and then calls
 * SetInfo with the member flags it has worked out. Name and score appear in full here, where the
 * head shortens them.
 */
namespace DouDiZhu.Client;

/// <summary>The details of a player at the table.</summary>
public sealed class InfoLayer : UIBase
{
    /// <summary>The plain frame of the avatar.</summary>
    public Image head = null!;

    public CanvasGroup VipHead = null!;
    public Image headImg = null!;
    public Label nickName = null!;
    public Label id = null!;
    public Label score = null!;
    public Label welfareCard = null!;

    public void SetInfo(GamePlayer player, bool isgold, bool issilver)
    {
        headImg.Sprite = HeadUtil.GetHeadSpriteByIndex(player.Head);
        MemberFrame.Show(VipHead, isgold, issilver);
        // MemberFrame.Show has just hidden VipHead in this case, so the plain frame has to be set.
        if (!isgold && !issilver)
            head.Sprite = ResourceIO.GetSprite(ResDefine.HEAD_IMG_NORMALFRAME);

        id.Text = $"序列号:{player.UserID}";
        nickName.Text = player.NickName;
        score.Text = $"{player.Score}";
        welfareCard.Text = $"{player.VScore}";
    }
}
