using System.Collections;
using System.Globalization;

namespace DouDiZhu.Client;

/// <summary>The cache of web pictures: one PNG file for each address, never expired.</summary>
public static class LoadPackage
{
    private static string _path => App.DataFolder + "/ImageCache/";

    private static int _lastFrameTaken = -1;

    public static void Init() => Directory.CreateDirectory(_path);

    public static void LoadImageByURL(Image image, string url)
    {
        // The address comes from a server, which has no business naming local files.
        if (!WebRequest.IsWebAddress(url))
            return;

        Init();
        bool isCached = File.Exists(FileOf(url));
        Log.Info((isCached ? "url33" : "url3344") + url);
        AppMgr.Instance.StartRoutine(isCached ? LoadLocalImage(image, url) : DownloadImage(image, url));
    }

    public static IEnumerator LoadLocalImage(Image image, string url)
    {
        byte[] bytes = getImageByte(FileOf(url));
        yield return null;
        yield return OwnFrame();

        var decoding = Sprite.DecodeAside(bytes, url);
        if (!decoding.IsCompleted)
            yield return Wait.Until(() => decoding.IsCompleted);
        if (decoding.Result is { } picture)
        {
            Show(image, picture);
        }
        else
        {
            Disk.TryDelete(FileOf(url));
            yield return DownloadImage(image, url);
        }
    }

    public static IEnumerator DownloadImage(Image image, string url)
    {
        using var request = WebRequest.Get(url);
        yield return request;
        yield return OwnFrame();
        if (request.Error != null)
            yield break;

        var decoding = Sprite.DecodeAside(request.Data, url);
        if (!decoding.IsCompleted)
            yield return Wait.Until(() => decoding.IsCompleted);
        if (decoding.Result is not { } picture)
            yield break;

        Show(image, picture);
        Keep(url, IsPng(request.Data) ? request.Data : picture.EncodePng());
    }

    /// <summary>
    /// Stores a shown picture, aside where the disk's writes are (its flush to a busy disk held the exchange's frames
    /// for 0.3 to 1.2 s). One that a full disk refuses is only fetched again the next time.
    /// </summary>
    private static void Keep(string url, byte[] picture)
    {
        string file = FileOf(url);
        Disk.WriteAside(() =>
        {
            try
            {
                AtomicFile.Write(file, picture);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                EngineLog.Warning($"A web picture can't be kept: {failure.Message}");
            }
        });
    }

    /// <summary>
    /// Waits for a frame that has taken no picture yet: the pictures of a list, arriving together, are decoded and kept
    /// one a frame, so that none of those frames is held up.
    /// </summary>
    private static IEnumerator OwnFrame()
    {
        while (_lastFrameTaken == Clock.Frame)
            yield return null;
        _lastFrameTaken = Clock.Frame;
    }

    public static byte[] getImageByte(string path) => File.ReadAllBytes(path);

    /// <summary>
    /// The name of an address's file. Unlike the runtime's hash of a text, it is the same in every run.
    /// </summary>
    public static int Hash(string url)
    {
        Span<int> lanes = [5381, 5381];
        for (int i = 0; i < url.Length; i++)
            lanes[i % 2] = unchecked(lanes[i % 2] * 33) ^ url[i];
        return unchecked(lanes[0] + lanes[1] * 1566083941);
    }

    private static string FileOf(string url) => _path + Hash(url).ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether the bytes start as a PNG file does; such a picture is kept as it came.</summary>
    private static bool IsPng(ReadOnlySpan<byte> bytes) => bytes.StartsWith((ReadOnlySpan<byte>)[0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);

    private static void Show(Image image, Sprite picture)
    {
        if (!image.IsDestroyed)
            image.Sprite = picture;
    }
}
