/*
 * Chooses and shows the frame for a member level; without one, the frame is only made transparent
 * and keeps its last sprite.
 */
namespace DouDiZhu.Client;

/// <summary>The gold or silver frame over a member's avatar.</summary>
public static class MemberFrame
{
    public const int GoldLevel = 3;
    public const int SilverLevel = 2;

    public static void Show(CanvasGroup frame, bool isgold, bool issilver)
    {
        frame.Alpha = isgold || issilver ? 1 : 0;
        if (isgold || issilver)
        {
            // Gold wins if both flags are set.
            frame.Get<Image>().Sprite =
                ResourceIO.GetSprite(isgold ? ResDefine.HEAD_IMG_GOLDFRAME : ResDefine.HEAD_IMG_SILVERYFRAME);
        }
    }
}
