/*
 * Runs an engine without a window for a test, in a temporary folder of its own and on clocks that
 * the test moves. Markup goes through Entry, which expands it with the kit, and Pack, which writes
 * it as a bundle; Template opens that bundle and Show makes an instance of what it holds. Test
 * classes derive from StageTests, and as xUnit makes a new instance of the class for each test,
 * each gets a fresh stage that is disposed after it.
 */
using System.Diagnostics;
using System.Text;
using System.Xml.Linq;
using DouDiZhu.Packer;

// One engine runs at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace DouDiZhu.Engine.Tests;

/// <summary>A running engine with the real kit, whose templates and scenes are written in the test.</summary>
public sealed class Stage : Player
{
    private static readonly string Content = Path.Combine(Artifacts.Root, "..", "content");

    private readonly SteppedTime _time = new();
    private readonly SteppedTime _work = new();
    private readonly PieceLibrary _kit = new();

    public Stage()
    {
        Folder = Directory.CreateTempSubdirectory("doudizhu-").FullName;
        Host = new WindowlessHost(_time, Folder, Folder) { WorkClock = _work };
        Loop = new GameLoop(Host, typeof(Stage).Assembly);
        foreach (string file in Directory.GetFiles(Path.Combine(Content, "_kit"), "*.xml"))
            _kit.Add(PieceLibrary.WithFullPaths(Origin.Load(file), ""));
        foreach (string folder in (string[])["Common/Image/Kit", "Common/Prefabs/Kit", "Common/Image/Backdrop", "Common/Image/Head"])
            AssetBundle.Open(Path.Combine(Artifacts.Package, AssetBundle.PlatformFolder, AssetBundle.NameFor(folder)));
    }

    public string Folder { get; }

    /// <summary>Steps until the request has ended, which takes real time.</summary>
    public void Finish(WebRequest request)
    {
        // The limit runs on a real clock, as the stepped one moves by frames however long they
        // take.
        var clock = Stopwatch.StartNew();
        while (!request.IsDone && clock.Elapsed < TimeSpan.FromMinutes(1))
        {
            Thread.Sleep(5);
            Step();
        }
        Assert.True(request.IsDone, "The request did not end in a minute.");
    }

    /// <summary>
    /// Each call writes over the bundle of the call before, as both pack the folder "test".
    /// </summary>
    public Template Template(string markup) => AssetBundle.Open(Pack("test", Entry("Test", markup)))!.Load<Template>("Test")!;

    public SceneObject Show(string markup)
    {
        var made = Template(markup).Instantiate();
        Step();
        return made;
    }

    public BundleEntry Entry(string name, string markup, AssetKind kind = AssetKind.Template)
    {
        var root = XElement.Parse(markup);
        // Parsed text carries no Origin, so each element is given one that names the entry before
        // the kit expands it.
        foreach (var element in root.DescendantsAndSelf())
            element.AddAnnotation(new Origin(name, 1));
        return new BundleEntry(kind, name, Encoding.UTF8.GetBytes(_kit.Expand(PieceLibrary.WithFullPaths(root, "")).ToString()));
    }

    /// <returns>The bundle's file, in the package.</returns>
    public string Pack(string folder, params BundleEntry[] entries)
    {
        string file = Path.Combine(Directory.CreateDirectory(Path.Combine(Folder, AssetBundle.PlatformFolder)).FullName, AssetBundle.NameFor(folder));
        File.WriteAllBytes(file, BundleFile.Write(AssetBundle.NameFor(folder), entries));
        return file;
    }

    /// <summary>Moves on the clock that times a frame's work, as a frame's work that long would: it moves no other way.</summary>
    public void Work(TimeSpan time) => _work.Ticks += time.Ticks;

    public override void Dispose()
    {
        // The engine has to end first, as it keeps its log and settings in this folder.
        base.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    protected override void Advance(TimeSpan frame) => _time.Ticks += frame.Ticks;

    private sealed class SteppedTime : TimeProvider
    {
        public long Ticks { get; set; }

        /// <summary>
        /// One tick of this clock is one TimeSpan tick: a frame of 20 ms adds 200,000, which at
        /// 10,000,000 a second reads back as 20 ms.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => Ticks;
    }
}

public abstract class StageTests : IDisposable
{
    /// <summary>
    /// The list is static and outlives a test. The initializer of Stage runs before this body, so
    /// what is noted while the engine starts is cleared too.
    /// </summary>
    protected StageTests() => Probe.Events.Clear();

    protected Stage Stage { get; } = new();

    /// <summary>What the probes have noted since the last call.</summary>
    protected static string Noted()
    {
        string events = string.Join(' ', Probe.Events);
        Probe.Events.Clear();
        return events;
    }

    public void Dispose()
    {
        Stage.Dispose();
        GC.SuppressFinalize(this);
    }
}
