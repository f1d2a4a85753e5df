/*
 * Fills the profile's row for one game from a GameInfoData. It stops early when the title is
 * unknown, the results are missing or no hand was counted, and the labels not reached keep their
 * text.
 */
using System.Globalization;

namespace DouDiZhu.Client;

/// <summary>The profile's row for one game.</summary>
public sealed class GameItemLayer : Component
{
    /// <summary>
    /// Keyed by the exact title in the data; a title not listed here leaves the row untouched.
    /// </summary>
    private static readonly Dictionary<string, string> Logos = new()
    {
        ["上海斗地主"] = ResDefine.PLAYERINFO_SHDDZ_LOGO,
        ["三人斗地主"] = ResDefine.PLAYERINFO_SHMJ_LOGO,
    };

    public Label Title = null!;
    public Image LogoImg = null!;
    public Label WinText = null!, LoseText = null!, DrawText = null!, WinPercentText = null!;

    public void CreateGameItem(GameInfoData game)
    {
        if (game.title is null || !Logos.TryGetValue(game.title, out var logo))
            return;
        Title.Text = game.title;
        LogoImg.Sprite = ResourceIO.GetSprite(logo);
        if (game.data is not { } hands)
            return;

        WinText.Text = $"胜：<color=#2BD04A>{hands.wincount}</color>";
        LoseText.Text = $"负：<color=#FB1529>{hands.losecount}</color>";
        DrawText.Text = $"平：{hands.drawcount}";
        int total = hands.wincount + hands.losecount + hands.drawcount;
        // Avoids dividing 0 by 0. With 3 wins, 1 loss and no draw the rate is 3 / 4 * 100, shown
        // as 75.00%.
        if (total < 1)
            return;
        var rate = ((float)hands.wincount / total * 100).ToString("N2", CultureInfo.InvariantCulture);
        WinPercentText.Text = $"胜率：<color=#EE7F18>{rate}%</color>";
    }
}
