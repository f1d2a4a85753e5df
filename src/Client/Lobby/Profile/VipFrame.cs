namespace DouDiZhu.Client;

/// <summary>The frame around the player's own avatar, which shows the best card held.</summary>
public static class VipFrame
{
    public static void Show(Image plainFrame, CanvasGroup vipFrame)
    {
        var path = Me.lobbyCache switch
        {
            { nGoldDays: > 0 } => ResDefine.HEAD_IMG_GOLDFRAME,
            { nSilveryDays: > 0 } => ResDefine.HEAD_IMG_SILVERYFRAME,
            _ => null,
        };
        vipFrame.Alpha = path is null ? 0 : 1;
        if (path is null)
            plainFrame.Sprite = ResourceIO.GetSprite(ResDefine.HEAD_IMG_NORMALFRAME);
        else
            vipFrame.Get<Image>().Sprite = ResourceIO.GetSprite(path);
    }
}
