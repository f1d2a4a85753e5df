/*
 * Gives an image a sprite, loaded from a path if need be, at the sprite's native size.
 */
namespace DouDiZhu.Client;

public static class ImageExtensions
{
    public static void ShowAtNativeSize(this Image image, Sprite? sprite)
    {
        // Set first, because the native size is that of the current sprite.
        image.Sprite = sprite;
        image.UseNativeSize();
    }

    public static void ShowAtNativeSize(this Image image, string path) =>
        image.ShowAtNativeSize(ResourceIO.GetSprite(path));
}
