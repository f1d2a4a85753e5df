using DouDiZhu.Desktop;
using DouDiZhu.LocalPlatform;
using DouDiZhu.Transport;

namespace DouDiZhu.Journeys;

/// <summary>The client under a journey's hands.</summary>
public sealed partial class Game : Player
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("doudizhu-");

    public ManualClock Time { get; } = new(new DateTimeOffset(2026, 3, 10, 14, 10, 0, TimeSpan.FromHours(8)));

    public void Launch(Deployment deployment)
    {
        Host = new WindowlessHost(Time, _folder.FullName, Artifacts.Package);
        Loop = ClientApp.Launch(Host, deployment, new DesktopPhone(Host.DataFolder, deployment));
    }

    public override void Dispose()
    {
        base.Dispose();
        _folder.Delete(recursive: true);
    }

    protected override void Advance(TimeSpan frame) => Time.Advance(frame);
}
