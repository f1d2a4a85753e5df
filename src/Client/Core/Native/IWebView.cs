namespace DouDiZhu.Client;

/// <summary>The phone's browser view. Its events come on the main thread, on later frames than the call.</summary>
public interface IWebView
{
    event Action PageStarted;
    event Action PageFinished;
    event Action PageError;

    /// <summary>The address of the current page.</summary>
    string Url { get; }
    bool Visible { get; set; }

    void Load(string url);

    void GoBack();

    void GoForward();

    void CleanCache();
}
