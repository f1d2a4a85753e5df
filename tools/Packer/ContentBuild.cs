/*
 * Turns the content folder into bundle entries, web site files and a sorted list of mistakes, all
 * within the constructor. Pieces are collected first, since other markup is expanded with them;
 * then drawings are painted in parallel, and after them the remaining files are read. Templates
 * and animations are checked last, because a reference can only be looked up once the assets are
 * in. Those checks also record which bundle needs which, and from that cycles are found. Attempt
 * turns a malformed file into a report, so that one run can show the mistakes of many files.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace DouDiZhu.Packer;

/// <summary>Everything in the content folder, turned into assets and checked.</summary>
public sealed class ContentBuild
{
    private const string SiteFolder = "_site";

    /// <summary>
    /// Has to hold each type that markup can refer to: Require indexes it directly, and Attempt
    /// doesn't catch the KeyNotFoundException of a missing one.
    /// </summary>
    private static readonly Dictionary<Type, AssetKind> Kinds = new()
    {
        [typeof(Sprite)] = AssetKind.Sprite,
        [typeof(Template)] = AssetKind.Template,
        [typeof(AudioClip)] = AssetKind.Sound,
        [typeof(AnimationData)] = AssetKind.Animation,
        [typeof(Material)] = AssetKind.Material,
        [typeof(TextAsset)] = AssetKind.Text,
    };

    private readonly string _root;
    private readonly Assembly[] _scriptAssemblies;
    private readonly PieceLibrary _pieces = new();
    /// <summary>
    /// Concurrent, like the site files and the problems, because painting adds to them from several
    /// threads. With the kind in the key, a sprite and a sound in one folder may share a name.
    /// </summary>
    private readonly ConcurrentDictionary<(string Folder, string Name, AssetKind Kind), BundleEntry> _assets = [];
    private readonly ConcurrentDictionary<string, ReadOnlyMemory<byte>> _site = [];
    private readonly ConcurrentBag<string> _problems = [];
    /// <summary>
    /// Expanded templates and animations, kept until the assets they refer to can be looked up.
    /// </summary>
    private readonly List<(string Folder, AssetKind Kind, XElement Root, string Name)> _markup = [];
    private readonly List<TemplateLayout> _templates = [];
    /// <summary>
    /// The value is the first file that caused the link, so that a report of a cycle can point at
    /// it.
    /// </summary>
    private readonly Dictionary<(string Bundle, string Needs), string> _dependencies = [];

    /// <param name="scriptAssemblies">Where scripts find types, as their environment is given them.</param>
    public ContentBuild(string root, string cacheFolder, ComponentCatalog components, Assembly[] scriptAssemblies)
    {
        (_root, _scriptAssemblies) = (Path.GetFullPath(root), scriptAssemblies);
        var files = Directory.GetFiles(_root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToLookup(IsAsset);
        foreach (string file in files[false].Where(file => !IsSite(file) && file.EndsWith(".xml", StringComparison.Ordinal)))
            Attempt(file, () => _pieces.Add(LoadMarkup(file)));

        // Site files count as no assets because of their folder's underscore, so they are joined
        // in again here.
        var drawn = files[true].Concat(files[false].Where(IsSite)).ToLookup(file => file.EndsWith(".svg", StringComparison.Ordinal));
        PaintAll(drawn[true], cacheFolder);
        foreach (string file in drawn[false])
            Attempt(file, () => Read(file));
        foreach (var (folder, kind, markup, name) in _markup)
            Attempt(Origin.Of(markup).File, () => Check(folder, kind, markup, name, components));

        // Sorting makes the order independent of which painting thread finished first.
        Bundles = _assets.OrderBy(asset => asset.Key).ToLookup(asset => AssetBundle.NameFor(asset.Key.Folder), asset => asset.Value);
        // A link is part of a cycle when the needed bundle leads back to the one that needs it. If
        // A needs B, B needs C and C needs A, all three links are reported, each at its own file.
        foreach (var (bundle, needs) in _dependencies.Keys.Where(link => DependenciesOf(link.Needs).Contains(link.Bundle)))
            _problems.Add(new Origin(_dependencies[(bundle, needs)], 1).Report($"'{bundle}' and '{needs}' need each other."));
        Problems = [.. _problems.Distinct().Order(StringComparer.Ordinal)];
    }

    /// <summary>Each mistake, with its file and line.</summary>
    public IReadOnlyList<string> Problems { get; }

    public ILookup<string, BundleEntry> Bundles { get; }

    /// <summary>The objects that each template makes.</summary>
    public IReadOnlyList<TemplateLayout> Templates => _templates;

    /// <summary>The web site's files, by their path.</summary>
    public IReadOnlyDictionary<string, ReadOnlyMemory<byte>> Site => _site;

    /// <summary>Every bundle that this one needs, directly or not.</summary>
    public SortedSet<string> DependenciesOf(string bundle)
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        Follow(bundle);
        return found;

        void Follow(string from)
        {
            // Adding within the filter marks a bundle as visited before it is followed, so a cycle
            // ends instead of recursing forever. The starting bundle itself turns up in the result
            // only when it lies on a cycle.
            foreach (var link in _dependencies.Keys.Where(link => link.Bundle == from && found.Add(link.Needs)))
                Follow(link.Needs);
        }
    }

    private string RelativePath(string file) => Path.GetRelativePath(_root, file).Replace('\\', '/');

    private string FolderOf(string file) => RelativePath(Path.GetDirectoryName(file)!);

    /// <summary>
    /// One such name anywhere along the path is enough: 'ui/_parts/a.xml' is no asset.
    /// </summary>
    private bool IsAsset(string file) => !RelativePath(file).Split('/').Any(name => name[0] is '_' or '.');

    private bool IsSite(string file) => RelativePath(file).StartsWith($"{SiteFolder}/", StringComparison.Ordinal);

    private XElement LoadMarkup(string file) => PieceLibrary.WithFullPaths(Origin.Load(file), FolderOf(file));

    private void PaintAll(IEnumerable<string> files, string cacheFolder)
    {
        string shared = Path.Combine(_root, "_kit", "definitions.svg");
        var painter = new SpritePainter(cacheFolder, File.Exists(shared) ? Origin.Load(shared) : null);
        var drawings = new List<(string Name, XElement Drawing)>();
        foreach (string file in files)
            Attempt(file, () => drawings.AddRange(SpritePainter.DrawingsOf(file)));

        // Attempt is called per drawing, inside the loop, so a faulty one is reported while the
        // others still get painted.
        Parallel.ForEach(Partitioner.Create(drawings, loadBalance: true), sprite =>
        {
            string file = Origin.Of(sprite.Drawing).File;
            Attempt(file, () =>
            {
                var entry = painter.Paint(sprite.Name, sprite.Drawing, alwaysPng: IsSite(file));
                // Cuts '_site/' off the front: a drawing 'logo' in a file in '_site/img' becomes
                // 'img/logo.png'.
                if (IsSite(file))
                    _site[$"{FolderOf(file)}/{entry.Name}.png"[(SiteFolder.Length + 1)..]] = entry.Content;
                else
                    Add(file, entry);
            });
        });
    }

    private void Read(string file)
    {
        // Splits at the first dot only, so 'door.anim.xml' gives 'door' and 'anim.xml'. A name
        // without a dot has no second part and ends as no asset below.
        string[] name = Path.GetFileName(file).Split('.', 2);
        if (IsSite(file))
        {
            _site[RelativePath(file)[(SiteFolder.Length + 1)..]] = File.ReadAllBytes(file);
            return;
        }
        Add(file, name.ElementAtOrDefault(1) switch
        {
            // A module's name may hold dots.
            _ when Path.GetExtension(file) == ".lua" => Script(),
            "ogg" => new(AssetKind.Sound, name[0], File.ReadAllBytes(file)),
            "txt" => new(AssetKind.Text, name[0], File.ReadAllBytes(file)),
            "material.xml" => new(AssetKind.Material, name[0], Encoding.UTF8.GetBytes(XElement.Load(file).Attribute("shader")?.Value ?? "")),
            "anim.xml" => Markup(AssetKind.Animation),
            "xml" => Markup(AssetKind.Template),
            _ => throw new FormatException("This kind of file is no asset."),
        });

        BundleEntry Script()
        {
            byte[] bytes = File.ReadAllBytes(file);
            // These problems are recorded, not thrown, so each keeps its own line and the script
            // still becomes an asset.
            foreach (var (line, problem) in ScriptCheck.Check(Encoding.UTF8.GetString(bytes), _scriptAssemblies))
                _problems.Add(new Origin(file, line).Report(problem));
            return new(AssetKind.Text, $"{Path.GetFileName(file)}.txt", bytes);
        }

        BundleEntry Markup(AssetKind kind)
        {
            // The stored bytes and the later check both come from this expanded tree, so what is
            // checked is what gets packed.
            var root = _pieces.Expand(LoadMarkup(file));
            _markup.Add((FolderOf(file), kind, root, name[0]));
            return new BundleEntry(kind, name[0], Encoding.UTF8.GetBytes(root.ToString(SaveOptions.DisableFormatting)));
        }
    }

    private void Add(string file, BundleEntry entry)
    {
        // The exception reaches the Attempt around the caller, which reports it; the entry that
        // came first stays.
        if (!_assets.TryAdd((FolderOf(file), entry.Name, entry.Kind), entry))
            throw new FormatException($"This folder has another {entry.Kind} named '{entry.Name}'.");
    }

    private void Check(string folder, AssetKind kind, XElement root, string name, ComponentCatalog components)
    {
        if (kind != AssetKind.Template)
            AnimationClip.ReadAll(root, Require);
        else
        {
            var plan = new TemplatePlan(root, components, Require);
            foreach (var unfilled in plan.Unfilled())
                _problems.Add(Origin.Of(unfilled.Element).Report(unfilled.Message));
            _templates.Add(new TemplateLayout($"{folder}/{name}", [.. plan.Layout(name)]));
        }

        Asset? Require(string path, Type type)
        {
            // 'ui/icons/star' splits into the folder 'ui/icons' and the name 'star'. Without a
            // slash the index is -1, which leaves an empty folder and the whole path as the name.
            int slash = path.LastIndexOf('/');
            string home = path[..Math.Max(0, slash)];
            if (!_assets.ContainsKey((home, path[(slash + 1)..], Kinds[type])))
                throw new FormatException($"There is no {type.Name} '{path}'.");
            if (home != folder)
                _dependencies.TryAdd((AssetBundle.NameFor(folder), AssetBundle.NameFor(home)), Origin.Of(root).File);
            // Only the asset's presence matters while checking, so nothing is loaded.
            return null;
        }
    }

    private void Attempt(string file, Action work)
    {
        try
        {
            work();
        }
        catch (Exception fault) when (fault is MarkupException or XmlException or FormatException)
        {
            var origin = fault is MarkupException markup ? Origin.Of(markup.Element) : new Origin(file, (fault as XmlException)?.LineNumber ?? 1);
            _problems.Add(origin.Report(fault.Message));
        }
    }
}
