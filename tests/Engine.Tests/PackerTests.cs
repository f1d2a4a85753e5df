/*
 * Builds small content trees with the packer and checks which mistakes it reports, at which file
 * and line, and how it bundles and publishes what is right. Build writes the given files under a
 * temporary folder and returns a ContentBuild, whose Problems the tests read. Gauge and Dial are
 * components made for these tests: the first for parts that must be set, the second for names
 * looked up in code. xUnit makes a new instance for each case, so each has its own folder, which
 * Dispose deletes.
 */
using System.Globalization;
using System.IO.Compression;
using System.Text.RegularExpressions;
using DouDiZhu.Packer;

namespace DouDiZhu.Engine.Tests;

public sealed class PackerTests : IDisposable
{
    private const string Dot = """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"><circle r="2" /></svg>""";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("doudizhu-");

    [Theory]
    [InlineData("<Lable />", "no component or piece 'Lable'")]
    [InlineData("<Label txet='x' />", "no field 'txet'")]
    [InlineData("<Label align='up' />", "'up' is none of")]
    [InlineData("<Button clicked='Probe.Gone' />", "no handler 'Probe.Gone'")]
    [InlineData("<Image sprite='Art/dots' />", "no Sprite 'Art/dots'")]
    [InlineData("<AudioSource clip='Art/dot' />", "no AudioClip 'Art/dot'")]
    [InlineData("<Toggle whenOn='Nobody' />", "no object 'Nobody'")]
    [InlineData("<Slider bar='.' />", "has no Image")]
    [InlineData("<Picture of='lost' />", "[in _pieces.xml:1]")]
    public void A_wrong_name_fails_the_build_with_its_file_and_line(string element, string message)
    {
        var build = Build(
            ("Art/dot.svg", Dot),
            ("Ui/_pieces.xml", "<Pieces><Piece name='Picture' of=''><Image sprite='Art/{of}' /></Piece></Pieces>"),
            ("Ui/Page.xml", $"<Probe>\n  <Picture of='dot' />\n  {element}\n</Probe>"));
        string problem = Assert.Single(build.Problems);
        Assert.Contains("Page.xml(3): error", problem, StringComparison.Ordinal);
        Assert.Contains(message, problem, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("<Gauge caption='Caption' />", null)]
    [InlineData("<Gauge />", "Gauge's 'caption' is never null")]
    [InlineData("<Gauge><with.Gauge caption='Caption' /></Gauge>", null)]
    public void A_part_that_a_component_needs_and_its_template_leaves_out_fails_the_build(string element, string? message)
    {
        // Gauge's target and spare are left out in each case and are never reported, as both may
        // be null. Setting caption through with.Gauge counts as setting it on the same component.
        var build = Build(("Ui/Page.xml", $"<Probe>\n  <Label name='Caption' />\n  <Node>{element}</Node>\n</Probe>"));
        if (message is null)
            Assert.Empty(build.Problems);
        else
            Assert.Contains("Page.xml(3): error", Assert.Single(build.Problems), StringComparison.Ordinal);
        // With no problems this checks nothing, so a null message is never used.
        Assert.All(build.Problems, problem => Assert.Contains(message!, problem, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("local Probe = use \"Probe\"\nhotfix.replace(\"Probe\", \"Note\", function(self, what) end)\nprint(Probe.Events.Count, use(\"PackerTests\").Gauge)", 0, null)]
    [InlineData("local Probe = use \"Probe\"\nif Probe.Events then\n", 3, "'end' expected")]
    [InlineData("local Probe, Component = use \"Probe\", use(\"Component\")\nprint(\n  Probe.Event)", 3, "Probe has no member 'Event'")]
    [InlineData("local probe = use(\"Probe\")()\nlocal tag = use(\"SceneObject\").Find(\"x\"):Get(use \"Probe\").Tga", 2, "Probe has no member 'Tga'")]
    [InlineData("-- [[ a comment ]]\nlocal gauge = use \"PackerTests+Guage\"", 2, "no type 'PackerTests+Guage'")]
    [InlineData("local note = [[\n]]\nhotfix.remove(\"Probe\", \"Noted\")", 3, "no replaceable method Noted")]
    public void A_script_that_does_not_compile_or_names_what_scripts_cannot_reach_fails_the_build(string script, int line, string? message)
    {
        var build = Build(("Lua/main.lua", script));
        if (message is null)
            Assert.Empty(build.Problems);
        else
            Assert.Contains($"main.lua({line}): error CONTENT: ", Assert.Single(build.Problems), StringComparison.Ordinal);
        Assert.All(build.Problems, problem => Assert.Contains(message!, problem, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Page", "<Node name='Needle' /><Node name='Face'><Label name='Text' /></Node>", null)]
    [InlineData("Page", "<Node name='Neddle' /><Node name='Face'><Label name='Text' /></Node>", "Needle")]
    [InlineData("Page", "<Node name='Needle' /><Node name='Face'><Label name='Caption' /></Node>", "Face/Text")]
    [InlineData("Sheet", "<Node name='Needle' /><Node name='Face'><Label name='Text' /></Node>", "Page")]
    public void A_name_that_the_code_looks_up_and_no_template_has_fails_the_build_at_the_line_of_the_code(
        string file, string children, string? missing)
    {
        // Other.xml has a Needle too, but not under a Dial, so it doesn't make up for the misspelt
        // one. The file's name counts as well: Dial looks for an object Page, which goes missing
        // once the template is called Sheet.
        var build = Build(($"Ui/{file}.xml", $"<Dial>{children}</Dial>"), ("Ui/Other.xml", "<Node><Node name='Needle' /></Node>"));
        var problems = ChildLookups.Problems([typeof(Dial)], build.Templates).ToList();
        Assert.Empty(build.Problems);
        if (missing is null)
        {
            Assert.Empty(problems);
            return;
        }
        // The report leads to the C# source of Dial, which is opened to see that the quoted name
        // stands on that very line; so the sources must be present where the tests run. Lines
        // count from 1 and ElementAt from 0, hence the - 1.
        var report = Regex.Match(Assert.Single(problems), @"^(.+)\((\d+)\): error CONTENT: Dial looks up '(.+)', which");
        Assert.Equal(missing, report.Groups[3].Value);
        Assert.Contains($"\"{missing}\"", File.ReadLines(report.Groups[1].Value).ElementAt(int.Parse(report.Groups[2].Value, CultureInfo.InvariantCulture) - 1), StringComparison.Ordinal);
    }

    [Fact]
    public void Bundles_that_need_each_other_fail_the_build()
    {
        // No template uses itself through another; the circle arises because each folder becomes
        // one bundle, and A needs B's picture while B needs A's.
        var build = Build(("A/dot.svg", Dot), ("B/dot.svg", Dot), ("A/X.xml", "<Image sprite='B/dot' />"), ("B/X.xml", "<Image sprite='A/dot' />"));
        Assert.Contains(build.Problems, problem => problem.Contains("need each other", StringComparison.Ordinal));
    }

    [Fact]
    public void Dependencies_are_transitive_and_the_archive_lists_folders_first_and_the_version_file_last()
    {
        var build = Build(
            ("Hall/Art/dot.svg", Dot), ("Hall/Rows/Row.xml", "<Image sprite='Hall/Art/dot' />"), ("Hall/Scene.xml", "<Dropdown itemTemplate='Hall/Rows/Row' />"));
        // Scene.xml names only the row; the art comes in because the row needs it.
        Assert.Equal(["hall/art.bundle", "hall/rows.bundle"], build.DependenciesOf("hall.bundle"));

        string output = Path.Combine(_folder.FullName, "out");
        Publisher.Publish(build, output);
        using var archive = ZipFile.OpenRead(Path.Combine(output, "package", "Android.zip"));
        Assert.Equal(["Android", "hall.bundle", "hall/", "hall/art.bundle", "hall/rows.bundle", "version.txt"], archive.Entries.Select(entry => entry.FullName));
        // Four lines, one for each file in the archive but version.txt itself; the folder entry
        // has none.
        Assert.Matches(@"^(/[A-Za-z/.]+,[0-9A-F]{32}\r\n){4}$", File.ReadAllText(Path.Combine(output, "updates", "version.txt")));
    }

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>Needs a label, and may do without a tween's target.</summary>
    public sealed class Gauge : Component
    {
        /// <summary>
        /// The null! only quiets the compiler; the declared type, without a question mark, is what
        /// makes the build demand a value.
        /// </summary>
        public Label caption = null!;

        /// <summary>
        /// Lets the field be left out although its type isn't nullable.
        /// </summary>
        [System.Diagnostics.CodeAnalysis.AllowNull]
        public SceneObject target = null!;

        public SceneObject? spare;
    }

    /// <summary>Looks up a child of its own, one through a helper, and an object by name.</summary>
    public sealed class Dial : Component
    {
        public bool Shows() => Owner.Child("Needle").Active && TextOf(Owner).Text == "" && SceneObject.Find("Page") is not null;

        /// <summary>
        /// The name is reported here, where it is written, and not in LabelAt, which sees only a
        /// parameter.
        /// </summary>
        private static Label TextOf(SceneObject dial) => LabelAt(dial, "Face/Text");

        private static Label LabelAt(SceneObject parent, string path) => parent.Child(path).Get<Label>();
    }

    private ContentBuild Build(params (string Path, string Text)[] files)
    {
        string content = Path.Combine(_folder.FullName, "content");
        foreach (var (path, text) in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(content, path))!);
            File.WriteAllText(Path.Combine(content, path), text);
        }
        // The cache lies beside the content folder, not in it, so that it isn't taken for content.
        return new ContentBuild(content, Path.Combine(_folder.FullName, "cache"), new ComponentCatalog(typeof(Probe).Assembly), [typeof(Probe).Assembly, typeof(Component).Assembly]);
    }
}
