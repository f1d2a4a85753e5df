using System.Net.NetworkInformation;

namespace DouDiZhu.Engine;

/// <summary>The running application: its folders, settings, pace and end.</summary>
public static class App
{
    public const string Version = "1.0.0";

    public static string DataFolder => GameLoop.Current.Host.DataFolder;

    public static string PackageFolder => GameLoop.Current.Host.PackageFolder;

    public static StoredSettings Settings => GameLoop.Current.Settings;

    public static string Clipboard
    {
        get => GameLoop.Current.Host.Clipboard;
        set => GameLoop.Current.Host.Clipboard = value;
    }

    /// <summary>The most frames a second that the host should run.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>0 to 8. Below 2, shrunken pictures are drawn without smoothing between their sizes.</summary>
    public static int QualityLevel
    {
        get;
        set
        {
            // Only a change samples the pictures otherwise: the settings panel sets the level it shows as it opens.
            if (field == value)
                return;
            field = value;
            Display.Invalidate();
        }
    } = 8;

    /// <summary>Runs the work on the main thread at the start of a later frame. Safe on any thread.</summary>
    public static void Post(Action work) => GameLoop.Current.Post(work);

    /// <summary>
    /// Wakes the frames if the host sleeps between them, for a thread that has queued work which a component picks up
    /// in its update. Safe on any thread; work given to <see cref="Post"/> wakes them by itself.
    /// </summary>
    public static void Wake() => GameLoop.Wake();

    /// <summary>Runs the work at once on the main thread, and posts it from any other.</summary>
    public static void RunOnMainThread(Action work)
    {
        if (GameLoop.Current.IsMainThread)
            work();
        else
            Post(work);
    }

    /// <summary>Whether there is a network that could lead to the address. Loopback is always reachable.</summary>
    public static bool CanReach(string url) =>
        (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.IsLoopback)
        || NetworkInterface.GetIsNetworkAvailable();

    /// <summary>Ends the application after this frame.</summary>
    public static void Quit() => GameLoop.Current.QuitRequested = true;
}
