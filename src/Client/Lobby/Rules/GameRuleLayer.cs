/*
 * Looks up a game's rule picture and shows it, with the scroll position reset for each game.
 * InitView and the tabs in GameRuleClick both end in ShowRuleForGameType.
 */
namespace DouDiZhu.Client;

/// <summary>Shows the rules of a game as one tall picture.</summary>
public sealed class GameRuleLayer : PopupLayer
{
    /// <summary>
    /// SiRenDDZMatch shares the picture of ShanghaiDDZ.
    /// </summary>
    private static readonly Dictionary<GameIndex, string> _RuleConent = new()
    {
        [GameIndex.ShanghaiMJ] = ResDefine.GAMERULE_IMG_SHANGHAIMJ,
        [GameIndex.SHQiaoMa] = ResDefine.GAMERULE_IMG_SHANGHAIQM,
        [GameIndex.BaidaMJ] = ResDefine.GAMERULE_IMG_BAIDAMJ,
        [GameIndex.XLCH] = ResDefine.GAMERULE_IMG_XUELIUMJ,
        [GameIndex.ShanghaiDDZ] = ResDefine.GAMERULE_IMG_SHANGHAIDDZ,
        [GameIndex.SanRenDDZ] = ResDefine.GAMERULE_IMG_SANRENDDZ,
        [GameIndex.SiRenDDZMatch] = ResDefine.GAMERULE_IMG_SHANGHAIDDZ,
    };

    public Image RuleImg = null!;
    public ScrollView Scroll = null!;
    public Toggle ShangHaiDDZToggle = null!, SanRenDDZToggle = null!;

    public void InitView(GameIndex gameIndex) => ShowRuleForGameType(gameIndex);

    public void ShowRuleForGameType(GameIndex gameIndex)
    {
        Scroll.VerticalPosition = 1;
        // A game without an entry gets a null sprite, so the picture of the previous game is not
        // left showing.
        RuleImg.ShowAtOwnSize(_RuleConent.TryGetValue(gameIndex, out var path) ? ResourceIO.GetSprite(path) : null);
        // Brings the tab into line when the game was chosen by the opener and not by a press.
        // Other games leave both toggles untouched.
        if (gameIndex == GameIndex.ShanghaiDDZ)
            ShangHaiDDZToggle.IsOn = true;
        else if (gameIndex == GameIndex.SanRenDDZ)
            SanRenDDZToggle.IsOn = true;
    }
}
