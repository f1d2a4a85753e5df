/*
 * Caps the room on disk through Disk.Room and checks that saving settings and downloading a file
 * both report the full disk and leave nothing half-written. Room is static, so each test sets it
 * back to null in a finally block, or whatever runs next would find the disk full too.
 */
namespace DouDiZhu.Engine.Tests;

public sealed class FullDiskTests : StageTests
{
    [Fact]
    public void Settings_on_a_full_disk_leave_no_draft_are_reported_once_and_saved_once_there_is_room()
    {
        string file = Path.Combine(Stage.Folder, StoredSettings.FileName);
        List<Exception> failures = [];
        App.Settings.SaveFailed += failures.Add;
        Stage.Log.Expect("settings can't be saved");
        Disk.Room = 0;
        try
        {
            App.Settings.SetInt("volume", 1);
            Stage.Wait(1.1f);
            App.Settings.SetInt("volume", 2);
            // The save during the wait and this one both fail and are logged, hence the 2 below,
            // yet SaveFailed is raised once for the pair.
            App.Settings.Save();
            Assert.False(File.Exists(file + ".tmp"));
            Assert.False(new StoredSettings(file).Has("volume"));
            Assert.True(Disk.IsFull(Assert.Single(failures)));
            Assert.Equal(2, Stage.Log.Count("settings can't be saved"));
        }
        finally
        {
            Disk.Room = null;
        }

        // Nothing calls Save here: the settings try again by themselves, and the value set last
        // reaches the file.
        Stage.Wait(30);
        Assert.Equal(2, new StoredSettings(file).GetInt("volume", 0));
    }

    [Fact]
    public void A_download_on_a_full_disk_says_so_and_leaves_no_file()
    {
        string place = Path.Combine(Stage.Folder, "update.bin");
        using var server = new LoopbackHttp((_, stream, stop) => LoopbackHttp.Whole(stream, 200, new byte[100_000], stop));
        // Half of the 100,000 bytes sent fit, so the download runs out midway.
        Disk.Room = 50_000;
        try
        {
            using var request = WebRequest.Download(server.Url + "update.bin", place, 1 << 20);
            Stage.Finish(request);

            Assert.True(request.IsDiskFull, request.Error);
            Assert.False(File.Exists(request.File));
        }
        finally
        {
            Disk.Room = null;
        }
    }
}
