/*
 * Damages the client's unpacked resource files and checks what the player is told and what the
 * next start mends. Files lie under the data folder's Android directory, and version.txt there
 * lists each as a line of path and digest. Where Journey.Run gets two functions, they are two
 * starts over the same data, so the second sees what the first left behind. Damage done after
 * EnterLobby escapes that start's check; damage done after UnpackResources but before the launch
 * has to get past it or defeat the repair. AssertToldOnce, Mirrored and Digest serve these tests
 * in common.
 */
using DouDiZhu.LocalPlatform;

namespace DouDiZhu.Journeys;

/// <summary>A file of the game that can't be read is told of once, and the next start restores it or says why not.</summary>
public sealed class DamagedFileJourneys
{
    /// <summary>
    /// Relative to the Android directory. With a slash in front, the same name begins the file's
    /// line in version.txt.
    /// </summary>
    private const string Shop = "hall/prefabs/shop.bundle";
    private const string Email = "hall/prefabs/email.bundle";
    private const string Restart = "请重新启动游戏，启动时会自动修复";

    [Fact]
    public void A_bundle_lost_while_the_game_runs_is_told_once_and_is_back_at_the_next_start() => Journey.Run(
        game =>
        {
            ExpectDamage(game);
            game.EnterLobby();
            // Deleted only once the lobby is up: before that, the start would find the loss and
            // restore the file itself.
            File.Delete(Mirrored(game, Shop));

            AssertToldOnce(game, Restart);
        },
        game =>
        {
            game.LaunchToLogin();
            game.Click("游客登录");
            game.CloseOpeningPopups();
            game.Click("商城");
            game.See<ShopLayer>();
        });

    [Fact]
    public void A_lost_bundle_of_pictures_is_told_and_marked_for_the_next_start_to_check() => Journey.Run(game =>
    {
        const string pictures = "hall/image/newemail.bundle";
        ExpectDamage(game);
        game.Log.Expect("is missing");
        game.EnterLobby();
        File.Delete(Mirrored(game, pictures));

        // The panel opens without its pictures.
        game.Click("邮件");
        Assert.Contains(Restart, game.See<CommonMsg>().textMain.Text);
        Assert.NotNull(game.Shown<EmailLayer>());
        // The line is still there, but nothing follows the comma. Without a digest the file can't
        // match at the next start, so it is checked and fetched again. The comparison also demands
        // that there is just one such line.
        Assert.Equal(
            [$"/{pictures},"],
            File.ReadLines(Mirrored(game, "version.txt")).Where(line => line.StartsWith($"/{pictures},", StringComparison.Ordinal)));
    });

    [Fact]
    public void A_lost_data_folder_is_told_once_whatever_it_leaves_dead() => Journey.Run(game =>
    {
        ExpectDamage(game);
        game.Log.Expect("can't be");
        game.EnterLobby();
        // This takes version.txt along with the bundles, so here nothing can be marked for the
        // next start.
        Directory.Delete(Path.Combine(game.DataFolder, "Android"), recursive: true);

        game.Click("三人斗地主");
        var box = game.See<CommonMsg>();
        Assert.Contains(Restart, box.textMain.Text);
        game.Click("Confirm");
        game.Wait(1);
        // Another button whose bundle is gone. It must stay silent, as the player has been told
        // already.
        game.Click("商城");
        game.Wait(1);
        Assert.Empty(SceneObject.FindAll<CommonMsg>());
    });

    [Fact]
    public void A_bundle_that_passed_its_check_but_lacks_a_template_is_restored_from_the_package() => Journey.Run(
        game =>
        {
            ExpectDamage(game);
            // Puts the files in place without starting the game, so that one can be spoilt before
            // the first start looks at it.
            game.UnpackResources();
            string shop = Mirrored(game, Shop);
            var (name, entries) = BundleFile.Read(File.ReadAllBytes(shop));
            // The bundle stays readable and only lacks the shop panel, so the loss shows when the
            // panel is asked for, not when the file is opened.
            byte[] spoilt = BundleFile.Write(name, entries.FindAll(entry => entry.Name != "ShopLayer"));
            File.WriteAllBytes(shop, spoilt);
            string versionFile = Mirrored(game, "version.txt");
            // Enters the digest of the spoilt file, so that the start finds a match and leaves it
            // alone. With the old digest it would be repaired before the shop is opened.
            File.WriteAllLines(versionFile, File.ReadAllLines(versionFile)
                .Select(line => line.StartsWith($"/{Shop},", StringComparison.Ordinal) ? $"/{Shop},{Digest(spoilt)}" : line));

            game.EnterLobby();
            AssertToldOnce(game, Restart);
        },
        game =>
        {
            // Only the package can mend it: the update server is out of reach.
            game.Log.Expect("更新资源出错");
            // Refused before the launch, so that the start already has to do without the server.
            game.Server.Faults.Refuse(Link.Files);
            game.LaunchToLogin();
            game.Click("游客登录");
            game.CloseOpeningPopups();
            game.Click("商城");
            game.See<ShopLayer>();
        });

    [Fact]
    public void A_start_that_cannot_restore_a_file_names_the_folder_and_so_does_the_dead_button() => Journey.Run(game =>
    {
        ExpectDamage(game);
        game.UnpackResources();

        // Its place is taken, so that no one, root included, can write it.
        string shop = Mirrored(game, Shop);
        // The file has to go first, as a directory can't be created under a name that a file
        // holds.
        File.Delete(shop);
        Directory.CreateDirectory(shop);
        string folder = Path.GetDirectoryName(shop)!;

        game.Launch();
        // Allows 30 seconds, because the notice comes only after the start has tried to restore
        // the file.
        var box = game.See<CommonMsg>(seconds: 30);
        game.Screenshot("hotfix-cannot-repair");
        Assert.Contains($"文件夹 {folder} 无法写入", box.textMain.Text);
        // The start stops at its own scene until the notice is confirmed, and goes on to the login
        // only then.
        Assert.Equal(SceneType.HotfixScene.ToString(), Scenes.ActiveName);
        game.Click("Confirm");
        game.UntilScene(SceneType.LoginScene, seconds: 30);
        game.Click("Agree");
        game.Click("游客登录");
        game.CloseOpeningPopups();
        // The dead button now names the folder instead of advising a restart, which could not mend
        // this.
        AssertToldOnce(game, $"文件夹 {folder} 无法写入");
    });

    [Fact]
    public void A_file_that_stays_unrestorable_has_its_folder_named_at_every_start() => Journey.Run(
        game =>
        {
            ExpectDamage(game);
            game.UnpackResources();
            string shop = Mirrored(game, Shop);
            File.Delete(shop);
            // The directory stays in the file's place for the second run, whose start therefore
            // fails in the same way.
            Directory.CreateDirectory(shop);
            game.Launch();
            game.See<CommonMsg>(seconds: 30);
        },
        game =>
        {
            ExpectDamage(game);
            string folder = Path.GetDirectoryName(Mirrored(game, Shop))!;
            game.Launch();
            var box = game.See<CommonMsg>(seconds: 30);
            game.Screenshot("hotfix-cannot-repair-again");
            Assert.Contains($"文件夹 {folder} 无法写入", box.textMain.Text);
            // The notice comes from the start itself, before any button is pressed.
            Assert.Equal(SceneType.HotfixScene.ToString(), Scenes.ActiveName);
        });

    [Fact]
    public void Several_damaged_files_are_told_of_once_and_all_are_back_at_the_next_start() => Journey.Run(
        game =>
        {
            ExpectDamage(game);
            game.EnterLobby();
            string[] lost = [Shop, Email];
            // Both are lost before either is asked for, so one notice has to cover the two.
            Array.ForEach(lost, name => File.Delete(Mirrored(game, name)));

            game.Click("商城");
            Assert.Contains(Restart, game.See<CommonMsg>().textMain.Text);
            game.Click("Confirm");
            game.Wait(1);
            game.Click("邮件");
            game.Wait(1);
            Assert.Empty(SceneObject.FindAll<CommonMsg>());
            // The second loss was silent but is still recorded: each file has just one line, with
            // nothing after the comma. That is what brings both back at the next start.
            Assert.Equal(
                lost.Select(name => $"/{name},"),
                lost.Select(name => File.ReadLines(Mirrored(game, "version.txt")).Single(line => line.StartsWith($"/{name},", StringComparison.Ordinal))));
        },
        game =>
        {
            game.LaunchToLogin();
            game.Click("游客登录");
            game.CloseOpeningPopups();
            game.Click("商城");
            game.See<ShopLayer>();
            game.Close("ShopLayer");
            game.Click("邮件");
            game.See<EmailLayer>();
        });

    /// <summary>
    /// Each way the client makes objects from a template of a bundle: a panel, and the rows that a panel makes from a
    /// template in its field; the bundle, the template, and the press that makes it, at a table or in the lobby.
    /// </summary>
    public static TheoryData<string, string, string, bool> TemplateMakers => new()
    {
        { Shop, "ShopLayer", "商城", false },
        { "ddz/prefabs.bundle", "ChatItem", "聊天", true },
    };

    /// <summary>
    /// The two cases cover a whole panel and a row inside one. The row's case runs at a table,
    /// where the chat is opened.
    /// </summary>
    [Theory]
    [MemberData(nameof(TemplateMakers))]
    public void A_template_that_is_there_but_cannot_be_read_is_told_and_is_back_at_the_next_start(string bundle, string template, string press, bool atTable) => Journey.Run(
        game =>
        {
            ExpectDamage(game);
            game.Log.Expect("XmlException");
            game.UnpackResources();
            string file = Mirrored(game, bundle);
            var (name, entries) = BundleFile.Read(File.ReadAllBytes(file));
            // The entry keeps its name, so the template is found, but its content breaks off
            // within the first tag and the XML parser throws. The other entries pass through
            // unchanged.
            byte[] spoilt = BundleFile.Write(name, entries.ConvertAll(entry =>
                entry.Name == template ? entry with { Content = "<Node name="u8.ToArray() } : entry));
            File.WriteAllBytes(file, spoilt);
            string versionFile = Mirrored(game, "version.txt");
            // As the digest matches the spoilt file, the start accepts it and the fault shows only
            // at the press.
            File.WriteAllLines(versionFile, File.ReadAllLines(versionFile)
                .Select(line => line.StartsWith($"/{bundle},", StringComparison.Ordinal) ? $"/{bundle},{Digest(spoilt)}" : line));

            game.EnterLobby();
            GoTo(game, atTable);
            game.Click(press);
            var box = game.See<CommonMsg>();
            game.Screenshot($"damaged-template-{template}");
            Assert.Contains(Restart, box.textMain.Text);
            Assert.Single(SceneObject.FindAll<CommonMsg>());
            game.Click("Confirm");
            game.Wait(1);
            // The same press again: the template is still unreadable, but no second notice may
            // come up.
            game.Click(press);
            game.Wait(1);
            Assert.Empty(SceneObject.FindAll<CommonMsg>());
        },
        game =>
        {
            game.LaunchToLogin();
            game.Click("游客登录");
            game.CloseOpeningPopups();
            GoTo(game, atTable);
            game.Click(press);
            // For the row's case the chat panel is what shows; its rows come from the template
            // that was spoilt.
            Assert.NotNull(atTable ? game.See<ChatLayer>() : game.See<ShopLayer>());
        });

    private static void GoTo(Game game, bool atTable)
    {
        // A case in the lobby needs no step, as the caller is there already.
        if (atTable)
            game.EnterTable(GameIndex.SanRenDDZ);
    }

    private static void ExpectDamage(Game game)
    {
        // These lines are announced before the damage is met, because the client logs them when a
        // file or template can't be had. Tests that cause further messages add their own.
        game.Log.Expect("not exist!");
        game.Log.Expect("not find");
        game.Log.Expect("There is no template");
    }

    /// <summary>Presses the dead button twice and sees one notice, and none on the second press.</summary>
    private static void AssertToldOnce(Game game, string words)
    {
        game.Click("商城");
        var box = game.See<CommonMsg>();
        game.Screenshot("damaged-files");
        Assert.Contains(words, box.textMain.Text);
        Assert.Single(SceneObject.FindAll<CommonMsg>());

        game.Click("Confirm");
        // Leaves time for a notice to come up, so that the check for none means something.
        game.Wait(1);
        game.Click("商城");
        game.Wait(1);
        Assert.Empty(SceneObject.FindAll<CommonMsg>());
    }

    private static string Mirrored(Game game, string name) => Path.Combine(game.DataFolder, "Android", name);

    /// <summary>
    /// Upper-case hexadecimal, 32 characters, in the form the lines of version.txt take. The start
    /// compares against it, so a spoilt file passes only with the digest of its new bytes.
    /// </summary>
    private static string Digest(byte[] content) => Convert.ToHexString(System.Security.Cryptography.MD5.HashData(content));
}
