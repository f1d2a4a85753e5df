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

        Stage.Wait(30);
        Assert.Equal(2, new StoredSettings(file).GetInt("volume", 0));
    }
}
