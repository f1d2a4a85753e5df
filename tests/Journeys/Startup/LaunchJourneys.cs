/*
 * Follows the client from the splash through the hot update and consent to login or lobby, and
 * covers the offer of a newer package on the way. The offer depends on the version that a journey
 * publishes before Launch and on the game's clock. Accepting it downloads the package before the
 * hot update begins; declining goes on to login, and a failed download ends in quitting. The first
 * journey has three stages on the same data, so each start sees the consent and files of the one
 * before.
 */
using DouDiZhu.LocalPlatform;

namespace DouDiZhu.Journeys;

public sealed class LaunchJourneys
{
    private const string UpdateQuery = "upgradeversion/ddz_official";

    [Fact]
    public void A_first_launch_leads_a_guest_to_the_lobby_and_the_next_asks_nothing_again() => Journey.Run(
        game =>
        {
            game.Launch();
            game.Screenshot("splash-advice");
            game.Screenshot("splash-cards", 1.6f);
            game.Screenshot("splash-logo", 0.9f);
            game.UntilScene(SceneType.HotfixScene, seconds: 1);
            game.Screenshot("hot-update", 1);

            game.See<PrivacyLayer>();
            game.Screenshot("consent");
            game.Click("Policy");
            game.See("我们收集的信息");
            game.Screenshot("consent-policy");
            game.Click("Close");
            game.Click("Agree");
            game.Screenshot("login");
            game.Click("游客登录");
            game.See("账号认证成功");
            game.Screenshot("login-progress", 0);
            game.UntilScene(SceneType.HallScene);
            Assert.Equal(AccountKind.Guest, game.Server.Accounts[Me.userInfo.userID].Kind);
        },
        game =>
        {
            // The listener has to be in place before Launch, or the first requests would be missed
            // and the checks below would prove too little.
            List<string> asked = [];
            game.Server.Faults.Requested += request => asked.Add(request.Route);
            game.Launch();
            game.UntilScene(SceneType.LoginScene);

            Assert.Null(game.Shown<PrivacyLayer>());
            Assert.DoesNotContain(UpdateQuery, asked);
            // Single fails on a second match, so the version list is the only update file fetched:
            // the mirror already agrees with it.
            string file = Assert.Single(asked, route => route.StartsWith("updates/"));
            Assert.Equal("updates/Android/Company/release/Android/version.txt", file);
        },
        game =>
        {
            // The second stage showed that a restart soon after does not ask for a newer package.
            // Moving the clock on by a day makes the question due again.
            game.Time.Advance(TimeSpan.FromDays(1));
            game.Server.Feature<PackageVersions>().Publish(new Version(9, 0), game.Deployment.SiteUrl + "index.html");
            game.Launch();
            game.See("游戏有新的版本升级");
            game.Click("暂不更新");
            game.UntilScene(SceneType.LoginScene);
        });

    [Fact]
    public void Refusing_consent_quits() => Journey.Run(game =>
    {
        game.Launch();
        game.Click("不同意", seconds: 20);
        Assert.True(game.Loop.QuitRequested);
        // No answer is stored on refusal, so the next start has to ask again.
        Assert.False(LocalCache.HasKey("IsAgreePrivacy"));
    });

    [Fact]
    public void A_newer_package_is_downloaded_for_the_installer() => Journey.Run(game =>
    {
        game.Server.Feature<PackageVersions>().Publish(new Version(9, 0), game.Deployment.SiteUrl + "index.html");
        game.Launch();
        game.See("游戏有新的版本升级");
        game.Screenshot("package-offer");
        game.Click("Confirm");
        game.UntilScene(SceneType.HotfixScene);

        // The published address names a page of the site, so the saved package must equal that
        // page byte for byte.
        Assert.Equal(
            File.ReadAllBytes(Path.Combine(game.Server.Files.SiteFolder, "index.html")),
            File.ReadAllBytes(Path.Combine(game.DataFolder, "update.apk")));
    });

    [Fact]
    public void A_package_that_cannot_be_fetched_ends_the_launch() => Journey.Run(game =>
    {
        game.Server.Feature<PackageVersions>().Publish(new Version(9, 0), game.Deployment.SiteUrl + "absent.apk");
        game.Launch();
        game.Click("Confirm");
        game.See("网络连接出错");
        game.Screenshot("package-failure");
        // This click closes the failure box, and quitting follows from it.
        game.Click("Confirm");

        Assert.True(game.Loop.QuitRequested);
        Assert.False(File.Exists(Path.Combine(game.DataFolder, "update.apk")));
    });

    [Fact]
    public void A_package_address_that_is_a_local_file_is_not_offered() => Journey.Run(game =>
    {
        game.Server.Feature<PackageVersions>().Publish(new Version(9, 0), "file:///etc/hostname");
        game.Launch();
        game.UntilScene(SceneType.HotfixScene);
        // The launch passes straight to the hot update, and the key stays unset because no offer
        // was made.
        Assert.False(LocalCache.HasKey("RequestUpdateTime"));
    });
}
