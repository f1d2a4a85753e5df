/*
 * Checks how the engine's settings, bundles and log hold up when files are damaged, cut or can't
 * be written, and when a voice stops mixing. Each test works in the folder of its own Stage and
 * reads the files back from there. Errors a test provokes are announced with Log.Expect before
 * they occur and counted afterwards where their number matters. Disk.WritesAside and Disk.Room are
 * static, so a test that sets them puts them back in a finally block.
 */
using System.Globalization;

namespace DouDiZhu.Engine.Tests;

public sealed class StorageTests : StageTests
{
    [Fact]
    public void Settings_survive_a_restart_and_a_damaged_file_is_an_error_not_a_crash()
    {
        string file = Path.Combine(Stage.Folder, StoredSettings.FileName);
        App.Settings.SetFloat("volume", 0.15f);
        App.Settings.SetString("name", "小\"笼\n包");
        Stage.Wait(1.1f);
        var restarted = new StoredSettings(file);
        // The name is stored as a string, so asking for it as an int gives the default, -1.
        Assert.Equal((0.15f, "小\"笼\n包", -1), (restarted.GetFloat("volume", 0), restarted.GetString("name", ""), restarted.GetInt("name", -1)));

        Stage.Log.Expect("stored settings");
        // In turn: JSON cut off after 20 characters, an array in place of an object, a value that
        // is a bare number and not a string such as "int:1", and an empty file. Each is logged
        // once, which makes the four counted below.
        foreach (string damaged in (string[])[File.ReadAllText(file)[..20], "[1]", """{"name": 1}""", ""])
        {
            File.WriteAllText(file, damaged);
            Assert.False(new StoredSettings(file).Has("name"));
        }
        Assert.Equal(4, Stage.Log.Count("stored settings"));
    }

    /// <summary>
    /// Saved aside, the changes are written on a thread of the writes while the loop goes on: a draft that can't be
    /// opened yet, a pipe with no reader, holds the write up and not the steps. A write that fails on a full disk is
    /// told once, on the loop's thread, and the last changes are written as the loop ends.
    /// </summary>
    [Fact]
    public void Settings_saved_aside_are_written_while_the_loop_goes_on_and_a_failure_is_told_on_its_thread()
    {
        string file = Path.Combine(Stage.Folder, StoredSettings.FileName), draft = file + ".tmp";
        // The pipe has to exist before a setting changes, or the write would make a plain file at
        // the draft's path.
        using (var made = System.Diagnostics.Process.Start("mkfifo", draft))
            made.WaitForExit();
        List<int> toldOn = [];
        App.Settings.SaveFailed += _ => toldOn.Add(Environment.CurrentManagedThreadId);
        Disk.WritesAside = true;
        try
        {
            // The pipe is read 3 s on, which lets the write through, and the pipe takes the file's place.
            string written = "";
            var reader = new Thread(() =>
            {
                Thread.Sleep(TimeSpan.FromSeconds(3));
                using var pipe = new FileStream(draft, FileMode.Open, FileAccess.Read);
                written = new StreamReader(pipe).ReadToEnd();
            });
            reader.Start();
            App.Settings.SetInt("volume", 1);
            var clock = System.Diagnostics.Stopwatch.StartNew();
            Stage.Wait(1.1f);
            // A step that waited for the write would be held until the reader opens the pipe at 3
            // s, well past this limit.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(2), $"The steps waited {clock.Elapsed} for the write.");
            Assert.False(File.Exists(file));
            reader.Join();
            Assert.Contains("\"volume\": \"int:1\"", written, StringComparison.Ordinal);
            // The draft is gone once it has been moved to the file's path, which happens on
            // another thread some time after the reader has ended. The pipe now at that path is
            // deleted, as reading it later would block.
            Assert.True(SpinWait.SpinUntil(() => !File.Exists(draft), TimeSpan.FromSeconds(10)));
            File.Delete(file);

            Stage.Log.Expect("settings can't be saved");
            Disk.Room = 0;
            App.Settings.SetInt("volume", 2);
            Stage.Wait(1.1f);
            // The failure is told from within a step, so the loop has to be stepped while waiting.
            Assert.True(SpinWait.SpinUntil(() => { Stage.Step(); return toldOn.Count > 0; }, TimeSpan.FromSeconds(10)));
            Assert.Equal([Environment.CurrentManagedThreadId], toldOn);
            Disk.Room = null;

            App.Settings.SetInt("volume", 3);
            // No wait comes between the change and this call, so it is the loop's end that has to
            // write the 3.
            Stage.Loop.Dispose();
            Assert.Equal(3, new StoredSettings(file).GetInt("volume", 0));
            Assert.Single(toldOn);
        }
        finally
        {
            (Disk.WritesAside, Disk.Room) = (false, null);
        }
    }

    [Fact]
    public void A_bundle_cut_or_changed_anywhere_is_refused_with_an_error()
    {
        string file = Stage.Pack("Texts", new BundleEntry(AssetKind.Text, "rules", "one deck"u8.ToArray()));
        byte[] whole = File.ReadAllBytes(file);
        Assert.Equal("one deck", AssetBundle.Open(file)!.Load<TextAsset>("rules")!.Text);

        Stage.Log.Expect("can't be opened");
        // At each position the file is tried twice: cut to that length, from 0 bytes up, and whole
        // but for that byte, whose bits are all inverted so that it surely differs. A bundle of
        // 100 bytes thus gives 200 errors.
        for (int at = 0; at < whole.Length; at++)
        {
            File.WriteAllBytes(file, whole[..at]);
            Assert.Null(AssetBundle.Open(file));
            File.WriteAllBytes(file, [.. whole[..at], (byte)~whole[at], .. whole[(at + 1)..]]);
            Assert.Null(AssetBundle.Open(file));
        }
        Assert.Equal(2 * whole.Length, Stage.Log.Count("can't be opened"));
    }

    [Fact]
    public void The_log_file_is_bounded()
    {
        // This is 3,000,000 characters, more than the limit below, so older text must have been
        // dropped. The pattern counts the older copy along with the log.
        for (int i = 0; i < 300; i++)
            EngineLog.Info(new string('x', 10_000));
        Assert.InRange(new DirectoryInfo(Stage.Folder).GetFiles($"{EngineLog.FileName}*").Sum(file => file.Length), 1, 2_200_000);
    }

    [Fact]
    public void The_log_stays_within_its_size_where_its_older_copy_cannot_be_replaced_and_counts_only_lines_it_lost()
    {
        // Entries of 1 KB, each with its number: a time stamp of 18, " Log " and 1,000 of text, and the line's end.
        const int Entry = 1024, Largest = 1 << 20;
        string log = Path.Combine(Stage.Folder, EngineLog.FileName), kept = Path.Combine(log + ".old", "kept");
        // A folder with a file in it stands where the older copy would go, so the log can't be
        // moved there.
        Directory.CreateDirectory(log + ".old");
        File.WriteAllText(kept, "a file of someone else's");
        static void Write(int from, int to)
        {
            for (int number = from; number < to; number++)
                EngineLog.Info($"{number:D4} {new string('x', 995)}");
        }
        // The number follows the 18 characters of the time stamp and the 5 of " Log ", at 23 to
        // 26. Lines of another length, such as the note of lost ones, are left out.
        static List<int> Numbers(string text) =>
            [.. text.Split('\n').Where(line => line.Length == Entry - 1).Select(line => int.Parse(line[23..27], CultureInfo.InvariantCulture))];

        // 1,200 entries take 1,228,800 bytes, more than the 1,048,576 of Largest, so the log has
        // to be cut on the way.
        Write(0, 1200);
        string text = File.ReadAllText(log);
        Assert.InRange(text.Length, Largest / 2, Largest + Entry);
        Assert.DoesNotContain("could not be written", text, StringComparison.Ordinal);
        var numbers = Numbers(text);
        // What is left must be the newest entries without a gap: 700 of them would be 500 to 1199.
        Assert.Equal(Enumerable.Range(1200 - numbers.Count, numbers.Count), numbers);
        Assert.True(File.Exists(kept));

        // Room for the entries that fill the file, and none for cutting it: what comes then is lost, and said to be.
        Disk.Room = 400_000;
        try
        {
            Write(1200, 1800);
            Assert.InRange(new FileInfo(log).Length, Largest / 2, Largest + Entry);
        }
        finally
        {
            Disk.Room = null;
        }
        Write(1800, 1801);
        text = File.ReadAllText(log);
        Assert.InRange(text.Length, Largest / 2, Largest + Entry);
        var note = Assert.Single(text.Split('\n'), line => line.Contains("could not be written", StringComparison.Ordinal));
        numbers = Numbers(text);
        // The last number is 1800, written once there was room again, so the one before it is the
        // last entry written before the loss.
        int lastWritten = numbers[^2];
        // With 701 numbers and 1500 as the last written, this expects 801 to 1500 and then 1800.
        // The note must then tell of 299 lost lines, 1501 to 1799.
        Assert.Equal(Enumerable.Range(lastWritten - numbers.Count + 2, numbers.Count - 1).Append(1800), numbers);
        Assert.InRange(lastWritten, 1200, 1798);
        Assert.Equal($"{1799 - lastWritten} of the lines before this one could not be written: No space left on device : '{log}'", note);
        Assert.True(File.Exists(kept));
    }

    [Fact]
    public void A_sound_mixes_for_its_length_unless_it_loops()
    {
        string file = Path.Combine(Artifacts.Package, AssetBundle.PlatformFolder, AssetBundle.NameFor("Scenes/Splash"));
        var twoSeconds = AssetBundle.Open(file)!.Load<AudioClip>("splash")!;
        var (once, looping) = (new Voice(twoSeconds, loop: false) { Volume = 1 }, new Voice(twoSeconds, loop: true));
        var second = new float[48000];
        Assert.True(once.MixInto(second, 48000));
        Assert.InRange(second.Max(), 0.05f, 1);
        // One second of the clip is left after the first call, so it ends within this buffer of
        // two and the voice reports that it is done.
        Assert.False(once.MixInto(new float[96000], 48000));
        Assert.True(looping.MixInto(new float[48000 * 5], 48000));
    }
}
