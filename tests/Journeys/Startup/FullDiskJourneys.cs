/*
 * Starts the client with Disk.Room limited, then checks what the player is told, what is left on
 * disk and what is saved after the limit is lifted by setting Room to null. Where Journey.Run gets
 * two stages, the second is a new start on the data that the first left behind. ExpectFullDisk
 * names the expected errors to the log before the shortage begins, and MegabytesUnpacked works out
 * the size that the message box must quote.
 */
using System.IO.Compression;
using DouDiZhu.Desktop;

namespace DouDiZhu.Journeys;

public sealed class FullDiskJourneys
{
    private const string UpdateError = "更新资源出错";
    private const string Unsaved = "settings can't be saved";

    [Fact]
    public void A_first_start_on_a_full_disk_asks_for_room_once_and_starts_when_there_is_some() => Journey.Run(
        game =>
        {
            ExpectFullDisk(game);
            // Two megabytes, 2,097,152 bytes, let the unpacking begin but not finish.
            Disk.Room = 2 << 20;
            game.Launch();
            var box = game.See<CommonMsg>(seconds: 30);
            game.Screenshot("hotfix-disk-full");
            Assert.Contains($"游戏需要约 {MegabytesUnpacked()} MB 空间", box.textMain.Text);
            Assert.Single(SceneObject.FindAll<CommonMsg>());
            Assert.Empty(Directory.GetFiles(game.DataFolder, "*.tmp", SearchOption.AllDirectories));

            game.Click("退出");
            game.Wait(1);
            Assert.True(game.Loop.QuitRequested);
            // Leaving through the box must not carry the launch on to the consent screen.
            Assert.Null(game.Shown<PrivacyLayer>());
        },
        game =>
        {
            ExpectFullDisk(game);
            Disk.Room = 2 << 20;
            game.Launch();
            game.See<CommonMsg>(seconds: 30);
            // Room has to be back before the click, because the click sends the launch on with the
            // unpacking.
            Disk.Room = null;
            game.Click("确定");
            game.See<PrivacyLayer>(seconds: 30);
            Assert.Empty(SceneObject.FindAll<CommonMsg>());
            string log = File.ReadAllText(Path.Combine(game.DataFolder, EngineLog.FileName));
            // The log lives on the same full disk. Once writing works again it notes how many
            // lines were lost; the count varies, so only the rest of the sentence is matched.
            Assert.Contains(" of the lines before this one could not be written: No space left on device", log);
        });

    [Fact]
    public void A_download_that_meets_a_full_disk_is_told_once_and_the_game_goes_on() => Journey.Run(game =>
    {
        ExpectFullDisk(game);
        // The package is unpacked while there is still room, so the two downloads are what meets
        // the full disk.
        game.UnpackResources();
        var updates = new UpdateTree(game);
        updates.Put("first.txt", new byte[1000]);
        updates.Put("second.txt", new byte[1000]);
        Disk.Room = 0;
        game.Launch();
        var box = game.See<CommonMsg>(seconds: 30);
        Assert.Contains("部分资源没能更新", box.textMain.Text);
        // Two files fail, yet there is one box: the shortage is reported for the update as a
        // whole.
        Assert.Single(SceneObject.FindAll<CommonMsg>());
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*.tmp", SearchOption.AllDirectories));
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*.download", SearchOption.AllDirectories));

        game.Click("Confirm");
        game.See<PrivacyLayer>(seconds: 30);
        Assert.False(File.Exists(Path.Combine(game.DataFolder, "Android", "first.txt")));
        Disk.Room = null;
    });

    [Fact]
    public void A_guest_id_that_meets_a_full_disk_is_stored_once_there_is_room_and_is_the_same_guest_next_time() => Journey.Run(
        game =>
        {
            ExpectFullDisk(game);
            game.UnpackResources();
            string[] files = [.. ((string[])[DesktopPhone.DeviceFileName, DesktopPhone.DeviceCopyName])
                .Select(name => Path.Combine(game.DataFolder, name))];
            Disk.Room = 0;
            game.LaunchToLogin();
            game.Click("游客登录");
            game.UntilScene(SceneType.HallScene);
            // The guest login succeeds although neither copy of the device id could be written, so
            // the id is held in memory up to here.
            Assert.DoesNotContain(files, File.Exists);
            var phone = (DesktopPhone)Platform.Phone;
            // Both losses come in one text, the device id before the login details.
            Assert.Equal(
                "磁盘空间不足，本机的设备编号没能保存。\n下次启动游戏时，游客登录将进入一个新的账号。\n"
                + "本机记住的登录信息没能保存。\n下次启动游戏时，需要重新输入密码或重新登录。",
                phone.LastWord());

            Disk.Room = null;
            // Nothing is clicked between the room's return and the check below, so the running
            // game has to repeat the failed saves by itself.
            game.Wait(31);
            // Both copies hold the raw bytes of the id, whose text form is hexadecimal.
            Assert.All(files, file => Assert.Equal(Convert.FromHexString(Platform.GetDeviceID()), File.ReadAllBytes(file)));
            Assert.Null(phone.LastWord());
            // Kept beside the data folder, where the next stage reads it to tell whether the same
            // account came back.
            File.WriteAllText(Path.Combine(game.DataFolder, "..", "first-guest"), $"{Me.userInfo.userID}");
        },
        game =>
        {
            game.LaunchToLogin();
            game.Click("游客登录");
            game.UntilScene(SceneType.HallScene);
            Assert.Equal(File.ReadAllText(Path.Combine(game.DataFolder, "..", "first-guest")), $"{Me.userInfo.userID}");
        });

    [Fact]
    public void Secrets_saved_on_a_full_disk_are_read_at_the_next_start_once_there_was_room() => Journey.Run(
        game =>
        {
            ExpectFullDisk(game);
            game.UnpackResources();
            game.Register("13800138000", "Secret-88");
            string key = Path.Combine(game.DataFolder, KeyStore.FileName);
            Disk.Room = 0;
            game.LaunchToLogin();
            game.SubmitLogin("13800138000", "Secret-88");
            game.UntilScene(SceneType.HallScene);
            // The password can be read back while the key file is still absent, so the cache
            // serves it from memory.
            Assert.Equal("Secret-88", LocalCache.GetZHString("Password"));
            Assert.False(File.Exists(key));
            var phone = (DesktopPhone)Platform.Phone;
            Assert.Equal("磁盘空间不足，本机记住的登录信息没能保存。\n下次启动游戏时，需要重新输入密码或重新登录。", phone.LastWord());

            Disk.Room = null;
            game.Wait(31);
            Assert.True(File.Exists(key));
            Assert.Null(phone.LastWord());
        },
        game =>
        {
            game.LaunchToLogin();
            // Nothing is typed in this stage: the values can only come from what was saved after
            // the room returned.
            Assert.Equal(("13800138000", "Secret-88"), (LocalCache.GetZHString("Account"), LocalCache.GetZHString("Password")));
        });

    private static void ExpectFullDisk(Game game)
    {
        game.Log.Expect(UpdateError);
        game.Log.Expect(Unsaved);
    }

    /// <summary>The room that the package's files take once unpacked, in whole megabytes.</summary>
    private static double MegabytesUnpacked()
    {
        using var archive = ZipFile.OpenRead(Path.Combine(Artifacts.Package, "Android.zip"));
        // Length is the unpacked size of an entry. The cast keeps the division from dropping the
        // fraction before the rounding up: 3,145,729 bytes are a little over 3 MB and give 4.
        return Math.Ceiling(archive.Entries.Sum(entry => entry.Length) / (double)(1 << 20));
    }
}
