namespace DouDiZhu.Client;

/// <summary>The privacy policy inside the lobby. It is shown once: closing hides it for the rest of the scene.</summary>
public sealed class UniWebLayer : PopupLayer
{
    public WebViewUI web = null!;
    public SceneObject btnRefresh = null!, btnReturn = null!;
    public string url = "";

    public void RefreshWeb() => web.Load(url);

    public void CloseWeb()
    {
        ShowControls(false);
        Get<CanvasGroup>().Show(false);
    }

    protected override void InitView()
    {
        ShowControls(true);
        url = ServerLocal.PolicyUrl(Config.ONLINE_VERSION ? 20 : 1456);
        web.Load(url);
    }

    private void ShowControls(bool shown) => web.Owner.Active = btnRefresh.Active = btnReturn.Active = shown;
}
