/*
 * Drives the game's web panels and web pictures against the test server, and checks the labels,
 * the history, the retries and the picture cache. UseOwnSite makes the server deliver a folder
 * inside the data folder, so a journey can write, damage or delete what it serves while the game
 * runs. Pages are judged by the text that appears, pictures by whether an Image receives a sprite.
 */
namespace DouDiZhu.Journeys;

public sealed class WebJourneys
{
    [Fact]
    public void The_privacy_policy_opens_and_back_closes_it() => Journey.Run(game =>
    {
        game.LaunchEmpty();
        Assert.EndsWith("/service/privacyPolicy?id=77", Me.privacyUrl);
        var panel = WebViewUI.OpenBeside(null, 1);
        game.See("隐私");
        game.Screenshot("core-web-page");
        // The first page has no history behind it, so back closes the panel instead of leading to
        // another page.
        game.Click("后退");
        Assert.True(panel.IsDestroyed);
    });

    [Fact]
    public void The_lobby_policy_page_loads_again_and_return_hides_it() => Journey.Run(game =>
    {
        game.LaunchEmpty();
        var panel = UIMgr.Open<UniWebLayer>(ResDefine.UNI_WEB_LAYER);
        game.See("我们不出售您的个人信息。");
        Assert.EndsWith("/service/privacyPolicy?id=20", panel.url);
        game.Screenshot("core-web-policy");
        game.Click("刷新");
        game.See("我们不出售您的个人信息。");

        game.Click("返回");
        game.Step(2);
        // Return hides this panel without destroying it: its buttons are switched off and its
        // alpha is 0.
        Assert.Equal((false, false, 0f), (panel.btnRefresh.Active, panel.btnReturn.Active, panel.Get<CanvasGroup>().Alpha));
    });

    [Fact]
    public void Links_lead_on_and_history_leads_back() => Journey.Run(game =>
    {
        string site = UseOwnSite(game);
        // The page mixes a script, which must not show, a link to a local file, and an escaped
        // colour tag, which must appear as plain text.
        File.WriteAllText(Path.Combine(site, "a.html"), """
            <h1>甲页</h1><script>hidden()</script><h2>小节</h2>
            <p>详见 <a href="b.html">乙页</a>，<b>或</b> <a href="file:///etc/passwd">本地文件</a>。</p>
            <ul><li>第一条 &lt;color=red&gt;</li><li>第二条</li></ul>
            """);
        File.WriteAllText(Path.Combine(site, "b.html"), "<p>到了</p>");
        game.LaunchEmpty();
        var panel = WebViewUI.OpenBeside(null, game.Deployment.SiteUrl + "a.html");
        game.Screenshot("core-web-links");
        // A web link shows within its sentence and again as a label that can be clicked. The file
        // link stays mere text and gets no label of its own.
        Assert.Equal(
            ["甲页", "小节", "详见 乙页，或 本地文件。", "乙页", "第一条 <color=red>", "第二条"],
            panel.webView.Owner.GetInTree<Label>().Select(label => label.Text));

        game.Click("乙页");
        game.See("到了");
        game.Click("后退");
        game.See("甲页");
        game.Click("前进");
        game.See("到了");
        game.Click("Close");
        Assert.True(panel.IsDestroyed);
    });

    [Fact]
    public void A_failing_page_is_retried_at_a_walking_pace_and_a_local_file_never_shows() => Journey.Run(game =>
    {
        string page = Path.Combine(UseOwnSite(game), "late.html");
        game.LaunchEmpty();
        var panel = WebViewUI.OpenBeside(null, game.Deployment.SiteUrl + "late.html");
        game.Wait(5);
        // Two errors in five seconds show that failures are retried with a pause and not in each
        // frame, while the loading text stays.
        Assert.Equal((true, 2), (game.Sees("正在加载中..."), game.Log.Count("web请求发生错误")));
        File.WriteAllText(page, "<p>来了</p>");
        game.See("来了");

        panel.Close();
        // The same file has just been shown over the web, so its absence now must come from the
        // address and not from the content.
        WebViewUI.OpenBeside(null, "file://" + page);
        game.Wait(3);
        Assert.False(game.Sees("来了"));
    });

    [Fact]
    public void A_web_picture_is_fetched_once_and_only_a_sound_one_is_kept() => Journey.Run(game =>
    {
        string file = Path.Combine(UseOwnSite(game), "prize.png"), url = game.Deployment.SiteUrl + "prize.png";
        string cache = Path.Combine(game.DataFolder, "ImageCache");
        game.LaunchEmpty();
        byte[] png = ResourceIO.GetSprite(ResDefine.SCORE_IMG_PATH)!.EncodePng();

        // Neither the missing file nor the broken one may be remembered, because the same address
        // must show the picture later.
        Assert.False(Shows(url));
        File.WriteAllText(file, "not a picture");
        Assert.False(Shows(url));
        File.WriteAllBytes(file, png);
        Assert.False(Shows("file://" + file));
        Assert.Empty(Directory.GetFiles(cache));

        Assert.True(Shows(url));
        // The damaged cache entry must be fetched anew and also repaired: after the source is
        // deleted, the cache alone can supply the picture.
        File.WriteAllText(Assert.Single(Directory.GetFiles(cache)), "damaged");
        Assert.True(Shows(url));
        File.Delete(file);
        Assert.True(Shows(url));

        // A panel closed before its picture arrives: the picture is still kept for the next one.
        string other = game.Deployment.SiteUrl + "other.png";
        File.WriteAllBytes(Path.Combine(game.Server.Files.SiteFolder, "other.png"), png);
        Assert.False(Shows(other, destroyFirst: true));
        Assert.Equal(2, Directory.GetFiles(cache).Length);

        // A full disk keeps nothing, and leaves the picture shown and the game going.
        string third = game.Deployment.SiteUrl + "third.png";
        File.WriteAllBytes(Path.Combine(game.Server.Files.SiteFolder, "third.png"), png);
        // No room is left for the cache file, so the picture is shown from the download and the
        // count of files stays at 2.
        Disk.Room = 0;
        Assert.True(Shows(third));
        Disk.Room = null;
        Assert.Equal(2, Directory.GetFiles(cache).Length);
        Assert.Equal(1, game.Log.Count("A web picture can't be kept: No space left on device"));
        // Nothing was kept the last time, so this call downloads the picture again and now stores
        // it as the third file.
        Assert.True(Shows(third));
        Assert.Equal(3, Directory.GetFiles(cache).Length);

        // Tells whether a new Image has its sprite within four frames. With destroyFirst the Image
        // is gone before the load begins, so no sprite is expected and just the cache can gain.
        bool Shows(string address, bool destroyFirst = false)
        {
            var image = new SceneObject("Picture").Add<Image>();
            if (destroyFirst)
            {
                image.Owner.Destroy();
                game.Step();
            }

            LoadWebImage.LoadImageByURL(image, address);
            game.Step(4);
            return image.Sprite is not null;
        }
    });

    private static string UseOwnSite(Game game) =>
        game.Server.Files.SiteFolder = Directory.CreateDirectory(Path.Combine(game.DataFolder, "site")).FullName;
}
