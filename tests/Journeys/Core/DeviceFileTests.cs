/*
 * Checks that a desktop device keeps its id when the files holding it are damaged. Each case takes
 * an id from one DesktopPhone, spoils the file, its copy or both, and asks a new DesktopPhone on
 * the same folder. If either file is intact, the old id must come back and the other file be
 * repaired; if both are spoiled, a new id is made and logged once. The test framework builds a new
 * instance for each case, so cases don't share the temporary folder or the log.
 */
using DouDiZhu.Desktop;
using DouDiZhu.Transport;

namespace DouDiZhu.Journeys;

/// <summary>The device's id names its guest account, so a damaged file must not make it anew.</summary>
public sealed class DeviceFileTests : IDisposable
{
    private const string MadeAnew = "device.id can't be read; a new one is made";

    private static readonly Deployment Nowhere = new()
    {
        LobbyAddresses = ["127.0.0.1"],
        ApiUrl = "http://127.0.0.1:9/",
        UpdateUrl = "http://127.0.0.1:9/",
        SignKey = "key",
        WrapMarker = "marker",
    };

    /// <summary>
    /// IsKept tells whether the id must survive the damage. The tests name the cases by key,
    /// because the delegates themselves can't be shown as test data.
    /// </summary>
    private static readonly Dictionary<string, (Action<string, string> Damage, bool IsKept)> Damages = new()
    {
        ["the file cut short"] = ((file, _) => File.WriteAllBytes(file, File.ReadAllBytes(file)[..5]), true),
        ["the file emptied"] = ((file, _) => File.WriteAllBytes(file, []), true),
        ["the file deleted"] = ((file, _) => File.Delete(file), true),
        ["the copy emptied"] = ((_, copy) => File.WriteAllBytes(copy, []), true),
        ["both cut short"] = ((file, copy) =>
        {
            File.WriteAllBytes(file, [1, 2]);
            File.WriteAllBytes(copy, [3]);
        }, false),
    };

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("doudizhu-");
    private readonly ThreadLog _log = new();

    public static TheoryData<string> Cases => [.. Damages.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_id_is_read_from_the_copy_and_made_anew_only_when_both_are_lost(string damage)
    {
        string file = Path.Combine(_folder.FullName, DesktopPhone.DeviceFileName);
        string copy = Path.Combine(_folder.FullName, DesktopPhone.DeviceCopyName);
        string id = DeviceId();
        // The file holds the id's raw bytes, not its hex text, and the first read has already
        // written the copy.
        Assert.Equal(Convert.FromHexString(id), File.ReadAllBytes(copy));

        var (spoil, isKept) = Damages[damage];
        spoil(file, copy);
        string after = DeviceId();

        Assert.Equal(isKept, after == id);
        Assert.Equal(isKept ? 0 : 1, _log.With(MadeAnew).Count());
        // Checking both files shows that the damaged one was rewritten, not just bypassed.
        foreach (string kept in (string[])[file, copy])
        {
            Assert.Equal(Convert.FromHexString(after), File.ReadAllBytes(kept));
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(kept));
        }
        Assert.Equal(after, DeviceId());
    }

    public void Dispose()
    {
        _log.Dispose();
        _folder.Delete(recursive: true);
    }

    /// <summary>
    /// Builds a new phone for each call, so the id must come from the folder and not from an
    /// earlier instance's memory.
    /// </summary>
    private string DeviceId() => new DesktopPhone(_folder.FullName, Nowhere).AppEntry.getDeviceID();
}
