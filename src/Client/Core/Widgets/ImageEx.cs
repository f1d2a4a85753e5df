/*
 * Assigns the sprite before the resize, because the native size depends on it.
 */
namespace DouDiZhu.Client;

public static class ImageEx
{
    public static void ShowAtOwnSize(this Image image, Sprite? sprite)
    {
        image.Sprite = sprite;
        image.UseNativeSize();
    }
}
