using System.Diagnostics.CodeAnalysis;

namespace DouDiZhu.Client;

/// <summary>The panel that shows one web page. It destroys itself when it is deactivated.</summary>
public sealed class WebViewUI : Component
{
    public EmbeddedWebView webView = null!;

    /// <summary>The loading label and the buttons, which only a panel opened beside a placeholder has.</summary>
    [AllowNull] public Label state = null!;
    [AllowNull] public Button openUrlBtn = null!;
    [AllowNull] public Button backBtn = null!;
    [AllowNull] public Button forwardBtn = null!;

    /// <summary>1 once the panel's first page has finished loading.</summary>
    public int i;
    public string url = "";
    public SceneObject? canvas;

    /// <summary>
    /// Opens the panel on an address, in the place of a placeholder or else in the middle of the screen.
    /// </summary>
    public static WebViewUI OpenBeside(SceneObject? anchor, string urls) =>
        Place(anchor, panel => panel.Init(UIMgr.SceneCanvas, urls));

    /// <summary>The same for a numbered page.</summary>
    public static WebViewUI OpenBeside(SceneObject? anchor, int urltype) =>
        Place(anchor, panel => panel.Init(UIMgr.SceneCanvas, urltype));

    public void Init(SceneObject? canvas, string urls)
    {
        url = urls;
        this.canvas = canvas;
        webView.InitWeb(canvas);
        webView.View.PageStarted += OnPageStarted;
        webView.View.PageFinished += OnPageFinished;
        webView.View.PageError += OnPageError;
        openUrlBtn.Clicked += () => Load(url);
        backBtn.Clicked += Back;
        forwardBtn.Clicked += Forward;
    }

    /// <param name="urltype">0 the filing site, 1 the privacy policy, 2 to 4 the other policies.</param>
    public void Init(SceneObject? canvas, int urltype) => Init(canvas, urltype switch
    {
        0 => Config.Deployment.FilingUrl,
        1 => Me.privacyUrl,
        2 => ServerLocal.PolicyUrl(36),
        3 => ServerLocal.PolicyUrl(34),
        4 => ServerLocal.PolicyUrl(32),
        _ => url,
    });

    public void Load(string address)
    {
        Owner.Active = true;
        webView.View.CleanCache();
        webView.View.Load(address);
    }

    public void Back()
    {
        if (webView.View.Url == url)
            Close();
        else
            webView.View.GoBack();
    }

    public void Forward() => webView.View.GoForward();

    public void Close() => Owner.Active = false;

    protected override void OnDisabled() => Owner.Destroy();

    private static WebViewUI Place(SceneObject? anchor, Action<WebViewUI> init)
    {
        var panel = UIMgr.Create<WebViewUI>(ResDefine.UNI_WEB_VIEW_LAYER, anchor?.Parent ?? UIMgr.SceneCanvas);
        panel.Owner.Position = anchor?.Position ?? Vector2.Zero;
        init(panel);
        return panel;
    }

    private void OnPageStarted()
    {
        webView.View.Visible = false;
        state.Text = "正在加载中...";
    }

    private void OnPageFinished()
    {
        webView.View.Visible = true;
        state.Text = "";
        if (i != 0)
            return;

        // What has finished is the view's start address; the panel's own page follows it.
        i = 1;
        Load(url);
    }

    private void OnPageError()
    {
        Log.Info("web请求发生错误");
        Load(url);
    }
}
