/*
 * Returns the same graphic in its own type, so calls can be chained.
 */
namespace DouDiZhu.Client;

public static class UIGraphicEx
{
    public static T ChangeAlpha<T>(this T graphic, float newAlpha) where T : Graphic
    {
        graphic.Alpha = newAlpha;
        return graphic;
    }
}
