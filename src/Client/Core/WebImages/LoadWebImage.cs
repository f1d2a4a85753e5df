namespace DouDiZhu.Client;

public static class LoadWebImage
{
    /// <summary>Shows the picture at a web address, once it has arrived from the network or the cache.</summary>
    public static void LoadImageByURL(Image image, string? url) => LoadPackage.LoadImageByURL(image, url ?? "");
}
