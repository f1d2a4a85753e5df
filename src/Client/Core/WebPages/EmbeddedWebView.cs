namespace DouDiZhu.Client;

/// <summary>The place of the phone's browser view in the UI: the view fills this object.</summary>
public sealed class EmbeddedWebView : Component
{
    public string UrlOnStart = "";
    public bool ShowOnStart = true;
    public bool FullScreen;

    /// <summary>Made at its first use.</summary>
    public IWebView View => field ??= Platform.Phone.CreateWebView(Owner);

    public void InitWeb(SceneObject? canvas)
    {
        if (FullScreen && canvas != null)
        {
            Owner.Size = canvas.Size;
            Owner.WorldPosition = canvas.WorldPosition;
        }

        View.Visible = ShowOnStart;
        if (UrlOnStart != "")
            View.Load(UrlOnStart);
    }
}
