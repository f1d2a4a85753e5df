/*
 * Publishes changed files through an UpdateTree and checks what the client does with them at
 * launch: which it fetches, what its mirror in the Android folder holds afterwards, and whether
 * replaced sprites and scripts take effect. The mirror's version.txt lists each file with its
 * digest, and the difference from the server's list decides what is downloaded. Several journeys
 * therefore unpack first, alter the mirror or the tree, and only then launch. Later stages of a
 * journey start on the mirror that the earlier one left. The rest covers damaged or hostile input,
 * a lost server, and unpacking during the splash.
 */
using System.IO.Compression;
using DouDiZhu.LocalPlatform;
using SkiaSharp;

namespace DouDiZhu.Journeys;

public sealed class HotUpdateJourneys
{
    private const string UpdateError = "更新资源出错";

    /// <summary>
    /// The first stage only launches, so the second applies its update to a mirror that is already
    /// unpacked.
    /// </summary>
    [Fact]
    public void A_changed_sprite_and_a_script_take_effect_at_the_next_launch() => Journey.Run(
        game => game.LaunchToLogin(),
        game =>
        {
            var updates = new UpdateTree(game);
            using var magenta = new SKBitmap(8, 8);
            magenta.Erase(SKColors.Magenta);

            // The hot-update scene draws this sprite too, from the package.
            using var png = magenta.Encode(SKEncodedImageFormat.Png, 100);
            updates.Replace("common/image/backdrop.bundle", "skyline", png.ToArray());
            // The main script is one line that loads the patch as a module of its own.
            // DocumentedPatch cuts the text between the first lua fence of the guide and the next
            // closing fence.
            updates.PutScripts(("main", "require 'fixes.password'"), ("fixes.password", DocumentedPatch()));

            game.LaunchToLogin();
            game.Step();
            using var screen = game.Render();
            Assert.Equal(SKColors.Magenta, screen.GetPixel(screen.Width / 2 - 20, 4));
            // Seven characters are refused and eight accepted, which puts the patched limit
            // exactly at eight.
            Assert.Equal("密码不能少于8位", StringUtils.CheckPwd("abc1234"));
            Assert.Equal("", StringUtils.CheckPwd("abc12345"));
            Assert.Contains(updates.LineOf("lua.bundle") + "\r\n", Mirrored(game, "version.txt"));

            // The scripts run again in a new environment, from the bundle that is open already.
            SceneMgr.EnterLogin();
            game.Wait(0.2f);
            // The patch message counts two, one for each run of the scripts, while the other
            // message must not appear a second time.
            Assert.Equal((2, 1), (game.Log.Count("password rule patched"), game.Log.Count("走进来")));
        });

    [Fact]
    public void Scripts_reach_the_cards_the_transport_and_step_routines_but_not_the_splash() => Journey.Run(game =>
    {
        // The replacements cover a property getter, an instance method that receives self, and a
        // routine that yields for a second before it calls back. The last line tries a class that
        // must refuse; the extra parentheses keep only pcall's first result, so the log shows the
        // word, a tab and false.
        new UpdateTree(game).PutScripts(("main", """
            hotfix.replace("Card", "get_IsJoker", function() return true end)
            hotfix.replace("Deployment", "ToJson", function(self) return self.ChannelId end)
            hotfix.replace("NetHttp", "Post", function(data, callback)
              coroutine.yield(use("Wait").Seconds(1))
              callback('{"code":0,"data":"' .. data.command .. '"}')
            end)
            print("splash", (pcall(hotfix.replace, "StartLayer", "PlayVideo", print)))
            """));
        game.LaunchToLogin();
        Assert.Equal((true, "Company"), (new Cards.Card().IsJoker, game.Deployment.ToJson()));
        Assert.Equal(1, game.Log.Count("splash\tfalse"));

        game.SubmitLogin("anyone", "anything");
        // The replaced Post waits one second. Nothing may show after 0.8 seconds, and the
        // maintenance picture must be there within the next 0.5, so the check brackets the wait.
        game.Wait(0.8f);
        Assert.Null(game.Shown<RepairLayer>());
        game.See("r3o_maintain", seconds: 0.5f);
    });

    [Fact]
    public void A_corrupt_download_and_hostile_paths_change_nothing() => Journey.Run(game =>
    {
        game.Log.Expect("lua.bundle error: the file does not match its digest");
        game.UnpackResources();
        string bystander = Path.Combine(game.DataFolder, "x");
        File.WriteAllText(bystander, "mine");
        // The mirror's own list gets climbing paths as well, so both the local and the published
        // list are put to the test.
        File.AppendAllText(Path.Combine(game.DataFolder, "Android", "version.txt"), "../x,00\r\n/../x,00\r\n");

        var updates = new UpdateTree(game);
        // Taken before PutScripts changes the published line; the mirror must still carry this one
        // at the end.
        string goodLine = updates.LineOf("lua.bundle");
        updates.PutScripts(("main", "error('never run')"));
        // The damage comes after the digest was listed, so the download arrives complete but does
        // not match.
        File.AppendAllText(Path.Combine(updates.Folder, "lua.bundle"), "damage");
        // One file is listed under four ways out of the mirror: a plain climb, one behind a slash,
        // one after a folder, and one with a backslash.
        updates.Put("x", "theirs"u8.ToArray(), listedAs: ["../x", "/../x", "/a/../../x", "/..\\x"]);
        updates.Put("new/file.txt", "fresh"u8.ToArray());

        game.Launch();
        game.See<PrivacyLayer>(seconds: 20);
        Assert.Equal("mine", File.ReadAllText(bystander));
        // A good file in the same update still arrives, so the bad entries are skipped one by one
        // and do not stop the rest.
        Assert.Equal("fresh", Mirrored(game, "new/file.txt"));
        Assert.Contains(goodLine, Mirrored(game, "version.txt"));
        Assert.DoesNotContain("..", Mirrored(game, "version.txt"));
    });

    [Fact]
    public void A_kill_in_mid_update_leaves_a_client_that_starts_even_with_the_server_down() => Journey.Run(
        game =>
        {
            var updates = new UpdateTree(game);
            updates.PutScripts(("main", "-- newer"));
            updates.Put("last.txt", [1]);
            // The last file hangs, which holds the update at a point where the new bundle is in
            // place but the update has not finished.
            game.Server.Faults.Stall("updates/Android/Company/release/Android/last.txt");
            game.Launch();
            // The stage may end only once the request is hanging; ending earlier could leave the
            // bundle unfetched.
            game.Until(() => game.Server.Faults.StalledRequests == 1, seconds: 20);
            Assert.Contains("-- newer", Mirrored(game, "lua.bundle"));
        },
        game =>
        {
            game.Log.Expect(UpdateError);
            // With the file server refusing, the client has only the half-updated mirror to start
            // from.
            game.Server.Faults.Refuse(Link.Files);
            game.Launch();
            game.See<PrivacyLayer>(seconds: 20);
        });

    [Fact]
    public void A_damaged_file_is_fetched_again_and_a_file_that_cannot_be_written_stops_nothing() => Journey.Run(game =>
    {
        game.UnpackResources();
        string mirror = Path.Combine(game.DataFolder, "Android");
        // The list still holds the digest of the good file, so only a check of the content itself
        // can notice this damage.
        File.WriteAllText(Path.Combine(mirror, "login.bundle"), "damaged");
        // A folder that already has the file's name makes the write fail whatever the download
        // brings.
        Directory.CreateDirectory(Path.Combine(mirror, "blocked"));
        var updates = new UpdateTree(game);
        updates.Put("blocked", [1]);
        List<string> asked = [];
        game.Server.Faults.Requested += request => asked.Add(request.Route);

        game.LaunchToLogin();
        // The exact list shows the order, version file first, and that no intact file was fetched
        // again.
        Assert.Equal(
            ["version.txt", "login.bundle", "blocked"],
            asked.Where(route => route.StartsWith("updates/")).Select(Path.GetFileName));
        // A file that could not be written must stay out of the list, or the mirror would claim to
        // have it.
        Assert.DoesNotContain("blocked", Mirrored(game, "version.txt"));
    });

    [Fact]
    public void A_lowercase_digest_is_fetched_at_every_start_and_a_file_that_only_the_mirror_lists_stays() => Journey.Run(
        game =>
        {
            game.UnpackResources();
            File.WriteAllText(Path.Combine(game.DataFolder, "Android", "mine.txt"), "mine");
            File.AppendAllText(Path.Combine(game.DataFolder, "Android", "version.txt"), $"/mine.txt,{Digest("mine"u8)}\r\n");
            // Digests are compared with regard to case, so a lowercase one never equals the
            // computed uppercase one and the file counts as changed at each start.
            new UpdateTree(game).Put("lower.txt", "low"u8.ToArray(), lowercase: true);
            AssertFetchedAtLaunch(game, "version.txt", "lower.txt");
            Assert.Contains($"/lower.txt,{Digest("low"u8).ToLowerInvariant()}\r\n", Mirrored(game, "version.txt"));
        },
        game =>
        {
            // This stage's server is pointed at the tree that the first stage wrote, so the
            // published list is the same at both starts.
            game.Server.Files.UpdatesFolder = Path.Combine(game.DataFolder, "..", "updates");
            AssertFetchedAtLaunch(game, "version.txt", "lower.txt");
            Assert.Equal(("low", "mine"), (Mirrored(game, "lower.txt"), Mirrored(game, "mine.txt")));
            Assert.Contains($"/mine.txt,{Digest("mine"u8)}\r\n", Mirrored(game, "version.txt"));
        });

    [Fact]
    public void A_broken_script_leaves_a_login_screen_that_works() => Journey.Run(game =>
    {
        game.Log.Expect("main:1:");
        new UpdateTree(game).PutScripts(("main", "function LuaFunc( oops"));
        game.LaunchToLogin();
        game.Click("游客登录");
        game.UntilScene(SceneType.HallScene);
        // The error names the chunk and its line. One entry, even after the lobby is reached,
        // means that the broken script is not reported again on the way.
        Assert.Equal(1, game.Log.Count("main:1:"));
    });

    [Fact]
    public void An_update_server_without_https_is_not_asked_and_an_archive_stays_in_its_folder() => Journey.Run(game =>
    {
        game.Log.Expect("not an https address");
        game.Deployment = game.Deployment with { UpdateUrl = "http://updates.invalid/" };
        game.LaunchToLogin();
        // The count of zero shows that the launch never came to the server's version list.
        Assert.Equal(0, game.Log.Count("服务器version+"));

        using var bytes = new MemoryStream();
        // The archive has to be disposed before the bytes are taken, because its directory is
        // written only then.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            archive.CreateEntry("../escaped");
            archive.CreateEntry("..\\escaped");
            archive.CreateEntry("/rooted/kept");
        }

        // Entries that climb out do not make the archive fail; three bytes that are no archive do.
        Assert.True(UpdateAssets.SaveZip("Other", "test", bytes.ToArray(), null));
        Assert.False(UpdateAssets.SaveZip("Other", "test", [1, 2, 3], null));
        Assert.False(File.Exists(Path.Combine(game.DataFolder, "escaped")));
        // A leading slash does not lead to the root of the disk: the entry lands beneath the
        // target folder.
        Assert.True(File.Exists(Path.Combine(game.DataFolder, "Other", "rooted", "kept")));
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_launch_unpacked_while_the_splash_shows_marks_the_mirror_in_the_hot_update_as_before(bool full) => Journey.Run(game =>
    {
        using var package = ZipFile.OpenRead(Path.Combine(Artifacts.Package, "Android.zip"));
        string[] unpacked = [.. package.Entries.Where(entry => entry.FullName != "").Select(entry => entry.FullName)];
        string mirror = Path.Combine(game.DataFolder, "Android");
        if (full)
        {
            game.Log.Expect(UpdateError);
            game.Log.Expect("settings can't be saved");
            Disk.Room = 2 << 20;
        }

        // Set before Launch, since the worker begins its unpacking during the splash.
        UpdateAssets.UnpacksAhead = true;
        game.Launch();
        game.Step();
        if (full)
        {
            // The worker meets the full disk, and the hot update tells of it as if it had met it itself.
            var box = game.See<CommonMsg>(seconds: 30);
            double megabytes = Math.Ceiling(package.Entries.Sum(entry => entry.Length) / (double)(1 << 20));
            Assert.Contains($"游戏需要约 {megabytes} MB 空间", box.textMain.Text);
            // The missing version file marks the mirror as incomplete, even though other files may
            // already have been written.
            Assert.False(File.Exists(Path.Combine(mirror, PathConfig.version_file)));
            game.Click("退出");
            game.Wait(1);
            return;
        }

        // With the clock held on the splash, the worker unpacks all but the version file, so the mirror still reads
        // as never unpacked and the hot update takes its first-run way.
        Assert.Equal(nameof(SceneType.StartScene), Scenes.ActiveName);
        // Path.Exists counts folder entries as well as files. With ten entries the wait ends at
        // nine, the version file being the one left out.
        Assert.True(System.Threading.SpinWait.SpinUntil(
            () => unpacked.Count(name => Path.Exists(Path.Combine(mirror, name))) == unpacked.Length - 1, TimeSpan.FromSeconds(20)));
        Assert.False(File.Exists(Path.Combine(mirror, PathConfig.version_file)));

        game.UntilScene(SceneType.LoginScene, seconds: 30);
        Assert.Equal(1, game.Log.Count("File.Exists=不存在"));
        // Names that end in a slash are folders and have no content to compare.
        foreach (var entry in package.Entries.Where(entry => !entry.FullName.EndsWith('/')))
        {
            using var content = entry.Open();
            using var bytes = new MemoryStream();
            content.CopyTo(bytes);
            Assert.Equal(bytes.ToArray(), File.ReadAllBytes(Path.Combine(mirror, entry.FullName)));
        }

        // Each entry was unpacked once, the version file by the hot update.
        Assert.Equal(unpacked.Length, game.Log.Count("filename1="));
        Assert.Single(game.Log.Lines, line => line.Contains("filename1=", StringComparison.Ordinal) && line.EndsWith("Android/" + PathConfig.version_file));
    });

    /// <summary>
    /// Launches to the login screen and requires exactly these update files, in this order. The
    /// listener is added before the launch, because the version file is asked for early on.
    /// </summary>
    private static void AssertFetchedAtLaunch(Game game, params string[] files)
    {
        List<string> asked = [];
        game.Server.Faults.Requested += request => asked.Add(request.Route);
        game.LaunchToLogin();
        Assert.Equal(files, asked.Where(route => route.StartsWith("updates/")).Select(Path.GetFileName));
    }

    /// <summary>
    /// Uppercase hexadecimal MD5, the form the version lists use: the byte 10 becomes 0A.
    /// </summary>
    private static string Digest(ReadOnlySpan<byte> content) =>
        Convert.ToHexString(System.Security.Cryptography.MD5.HashData(content));

    private static string Mirrored(Game game, string name) =>
        File.ReadAllText(Path.Combine(game.DataFolder, "Android", name));

    /// <summary>The first script of docs/hotfix.md, so that the worked patch is known to work.</summary>
    private static string DocumentedPatch() =>
        File.ReadAllText(Path.Combine(Artifacts.Content, "..", "..", "docs", "hotfix.md"))
            .Split("```lua")[1].Split("```")[0];
}
