/*
 * Checks that resource paths used by the code load from the packed content as the right kind of
 * asset. Paths come from three sources: text constants found by reflection, private tables read by
 * name through StaticValue, and voice keys worked out from the rule engines. Format strings are
 * filled from FormatArguments or from lists in the tests, and AllLoad then tries each path.
 * Journeys that load assets start an empty game first; the bundle check looks at files in the
 * package and needs no game.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using DouDiZhu.Cards;
using DouDiZhu.Desktop;

namespace DouDiZhu.Journeys;

/// <summary>
/// Every resource that the code can ask for is in the packed content. The names come from the code's own constants
/// and tables, so that a new one is checked as soon as it is written; only a format's arguments are listed here.
/// </summary>
public sealed partial class ContentJourneys
{
    /// <summary>
    /// One type from each assembly stands for the whole of it; constants in an assembly missing
    /// from this list are not checked.
    /// </summary>
    private static readonly Assembly[] CodeAssemblies =
        [typeof(ResDefine).Assembly, typeof(DesktopPhone).Assembly, typeof(Card).Assembly];

    /// <summary>The values that each format constant is filled with, from the places that fill it.</summary>
    private static readonly Dictionary<string, object[][]> FormatArguments = new()
    {
        [ResDefine.HEAD_IMG_PATH] = Each([.. Enumerable.Range(101, 6), .. Enumerable.Range(111, 9)]),
        [ResDefine.RANK_IMG_PATH] = Each([.. Enumerable.Range(1, 10)]),
        ["Hall/Image/NewRank/rank_img_box{0}"] = Each([.. Enumerable.Range(1, 4)]),
        [ResDefine.ROOM_TITILE_PATH] = Each([.. Enum.GetValues<GameIndex>()
            .Where(game => game >= GameIndex.ShanghaiDDZ).Select(GameEnum.GetGameNameByIndex)]),
        [ResDefine.CONNECT_LOADING_CARD] = Each("club", "diamond", "heart", "spade"),
        [ResDefine.CHAT_EMOJI_SKELETON_PATH] = Each([.. Enumerable.Range(1, ChatProcess.EMOJI_MAX)]),
        [ResDefine.MATCH_RANK_IMG] = Each(1, 2, 3),
        [ResDefine.SIGNIN_IMG_SCORE_1] =
            [.. from kind in (string[])["normal", "silver", "gold"] from state in (string[])["already", "future"]
                select (object[])[kind, state]],
        [DDZConfig.GAME_TYPE_SPRITE_PATH] =
            [.. from variant in (string[])["Normal", "NoWash"] from bracket in (int[])[10, 25, 60, 150]
                select (object[])[variant, bracket]],
        [GameOverDefine.GAME_OVER_BG] = Each("win", "lose", "draw", "none"),
        [GameOverDefine.GAME_OVER_CHILD] = Each("win", "lose"),

        // Declared for readers that no screen has.
        [ResDefine.SIGNIN_TITLE_IMG_PATH] = [],
        [ResDefine.ACTION_LEFT_BTN_PATH] = [],

        // The voice lines have a journey of their own.
        [DDZConfig.DDZ_MUSIC_PLAYING] = [],
    };

    [Fact]
    public void Every_path_constant_loads() => Journey.Run(game =>
    {
        game.LaunchEmpty();
        var constants = CodeAssemblies.SelectMany(PathConstants).ToList();
        // These known constants show that the scan found something. Without them, a broken filter
        // would give an empty list, and the test would pass.
        Assert.Contains(ResDefine.TIP_PREFAB, constants);
        Assert.Contains(SoundDefine.HALL_BACK, constants);
        Assert.Contains(DDZConfig.EFFECT_BOMB, constants);
        Assert.Contains(Card.BackSpritePath, constants);

        // A new format constant without an entry fails here. An entry with an empty array passes
        // and adds no path, which is how the exempt ones are marked.
        var unfilled = constants.Where(path => path.Contains('{') && !FormatArguments.ContainsKey(path));
        Assert.Empty(unfilled);
        // A plain path is taken as it is; a format gives one path for each argument array, so
        // three arrays make three paths.
        var paths = constants.SelectMany(path => path.Contains('{')
            ? FormatArguments[path].Select(values => string.Format(CultureInfo.InvariantCulture, path, values))
            : [path]);
        AllLoad(paths.Distinct());
    });

    [Fact]
    public void Every_table_picture_and_chat_phrase_loads() => Journey.Run(game =>
    {
        game.LaunchEmpty();
        // A joker has one copy in a deck and other points have four, so each face of a single deck
        // is asked for once.
        var faces = from point in Enum.GetValues<CardPoint>()
                    from copy in Enumerable.Range(0, point >= CardPoint.SmallJoker ? 1 : 4)
                    select OfPoint(point, copy).SpritePath;
        var words = (string[])["mingpai", "jiaodizhu", "bujiao", "qiangdizhu", "buqiang", "jiabei", "bujiabei", "yaobuqi"];
        // The table is private, so it is read by field name and cast to the tuple type; a change
        // to either breaks this test at run time, not when it is built.
        var bids = StaticValue<IDictionary>(typeof(Head), "BidPictures").Values.Cast<(string Word, string Badge)>();
        // Each phrase has a recording for M and one for W, so it gives two paths.
        var chats = from phrases in SoundDefine.CHAT_DIC.Values
                    from phrase in phrases
                    from sex in (string[])["M", "W"]
                    select string.Format(CultureInfo.InvariantCulture, phrase.path, sex);
        var phonePieces = Enum.GetValues<BlockKind>().Select(kind => $"Common/Phone/{kind}").Append("Common/Phone/Page");
        var sceneRoots = StaticValue<IDictionary<string, string>>(typeof(SceneEntry), "RootTemplates").Values;

        AllLoad([
            .. faces,
            .. ((int[])[2, 3, 4]).Select(multiple => $"DDZ/Double/{multiple}bei"),
            .. words.Select(word => $"DDZ/Operate/{word}"),
            .. bids.Select(bid => $"DDZ/Operate/文字/{bid.Word}"),
            .. bids.Select(bid => $"DDZ/Head/{bid.Badge}"),
            .. chats,
            .. phonePieces,
            .. sceneRoots]);
    });

    [Fact]
    public void Every_folder_planned_ahead_is_a_bundle_of_the_package()
    {
        // A folder is planned ahead by name, so the test turns that name into the bundle's file
        // name and looks for the file in the platform folder.
        var folders = StaticValue<IDictionary<string, string[]>>(typeof(SceneEntry), "FoldersAhead").Values.SelectMany(list => list);
        Assert.All(folders, folder => Assert.True(
            File.Exists(Path.Combine(Artifacts.Package, AssetBundle.PlatformFolder, AssetBundle.NameFor(folder))), folder));
    }

    [Fact]
    public void Every_voice_line_loads() => Journey.Run(game =>
    {
        game.LaunchEmpty();
        // The keys that depend on cards come from the rule engine itself; the calls and warnings
        // below are not in its table and are listed by hand.
        string[] threePlayerKeys =
        [
            .. PatternLines(typeof(SanRenDDZLogic), SanRenDDZLogic.VoiceLine, decks: 1),
            "mingpai", "jiaodizhu", "bujiao", "buqiang", "jiabei", "bujiabei",
            .. Numbered("qiangdizhu", 1..3), // the two others may grab, then the caller may grab back
            .. Numbered("buchu", 1..3),
            .. Numbered("baojing", 0..3),
        ];
        // Played with two decks, so runs of one point can be twice as long, and the warnings count
        // from 1 to 9.
        string[] shanghaiKeys =
        [
            .. PatternLines(typeof(SHDDZLogic), SHDDZLogic.VoiceLine, decks: 2),
            "Order", "NoOrder", "pass",
            .. Numbered("baojing", 1..9),
        ];
        // Checks that the number of decks matters: a pair that needs a second copy of a
        // one-per-deck card must appear for two decks and not for one.
        Assert.Contains("dui15", threePlayerKeys);
        Assert.Contains("dui16", shanghaiKeys);
        Assert.DoesNotContain("dui16", threePlayerKeys);

        // Three-player keys are tried in one dialect and Shanghai keys in two, each with both
        // voices. A three-player key therefore gives two paths and a Shanghai key four.
        var lines = from voice in (string[])["game_boy", "game_girl"]
                    from line in threePlayerKeys.Select(key => ("SRDDZ", "putong", key))
                        .Concat(from dialect in (string[])["putong", "shanghai"]
                                from key in shanghaiKeys
                                select ("SHDDZ", dialect, key))
                    select string.Format(
                        CultureInfo.InvariantCulture, DDZConfig.DDZ_MUSIC_PLAYING, line.Item1, line.Item2, voice, line.Item3);
        AllLoad(lines);
    });

    /// <summary>
    /// The keys of a rule engine's voice table: each line that names no point, and whatever it says for every run of
    /// cards of one point that its decks can hold.
    /// </summary>
    private static IEnumerable<string> PatternLines(Type logic, Func<List<Card>, string?> voiceLine, int decks)
    {
        // Rows that name no point have their line as the complete key. The others need a card to
        // complete them, so their keys come from the runs below.
        var rows = StaticValue<(Func<List<Card>, bool> Test, string Line, bool NamesPoint)[]>(logic, "VoiceLines");
        // With two decks an ordinary point is tried with 1 to 8 cards and a joker with 1 or 2.
        // Runs that the engine has no line for return null and are dropped.
        var runs = from point in Enum.GetValues<CardPoint>()
                   let copies = (point >= CardPoint.SmallJoker ? 1 : 4) * decks
                   from count in Enumerable.Range(1, copies)
                   select voiceLine([.. Enumerable.Range(0, count).Select(copy => OfPoint(point, copy))]);
        return rows.Where(row => !row.NamesPoint).Select(row => row.Line).Concat(runs.OfType<string>()).Distinct();
    }

    /// <summary>
    /// Ordinary copies 0 to 3 step down from spades through the four suits. Copy 4 wraps to spades
    /// again, which gives the second deck its cards; jokers ignore the copy number.
    /// </summary>
    private static Card OfPoint(CardPoint point, int copy) => point switch
    {
        CardPoint.SmallJoker => new Card(CardSuit.SmallJoker, point, CharacterType.Library),
        CardPoint.BigJoker => new Card(CardSuit.BigJoker, point, CharacterType.Library),
        _ => new Card(CardSuit.Spade - copy % 4, point, CharacterType.Library),
    };

    /// <summary>
    /// The end of the range is included here, unlike in a C# slice: 0..3 gives four keys, from 0 to
    /// 3.
    /// </summary>
    private static IEnumerable<string> Numbered(string key, Range numbers) =>
        Enumerable.Range(numbers.Start.Value, numbers.End.Value - numbers.Start.Value + 1).Select(number => $"{key}{number}");

    /// <summary>Every text constant of the code that is a resource path, private ones included; folders are left out.</summary>
    private static IEnumerable<string> PathConstants(Assembly assembly) =>
        from type in assembly.GetTypes()
        from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        where !type.IsGenericTypeDefinition && field.IsLiteral && field.FieldType == typeof(string)
        let value = (string?)field.GetRawConstantValue()
        where value is not null && ResourcePath().IsMatch(value)
        select value;

    /// <summary>Fails with every path that doesn't load as the kind of asset that its folder holds.</summary>
    private static void AllLoad(IEnumerable<string> paths)
    {
        // All paths are tried before the test fails, so one run names everything that is missing.
        var missing = paths.Where(path => !Loads(path)).ToList();
        Assert.True(missing.Count == 0, $"Not in the content: {string.Join(", ", missing)}");
    }

    /// <summary>
    /// The first matching pattern decides the asset type, so the order matters: the material suffix
    /// must come before the general Spine case. For example, Common/Phone/Page loads as a template,
    /// while DDZ/Double/2bei falls through to a sprite. An asset of another type counts as missing.
    /// </summary>
    private static bool Loads(string path) => path.Split('/') switch
    {
        [_, "Audio" or "Sound", ..] => ResourceIO.GetResByPath<AudioClip>(path) is not null,
        [_, "Spine", ..] when path.EndsWith("_Material", StringComparison.Ordinal) =>
            ResourceIO.GetResByPath<Material>(path) is not null,
        [_, "Spine", ..] => ResourceIO.GetResByPath<AnimationData>(path) is not null,
        [_, _] or [_, "Prefabs" or "Phone", ..] => ResourceIO.GetResByPath<Template>(path) is not null,
        _ => ResourceIO.GetResByPath<Sprite>(path) is not null,
    };

    /// <summary>
    /// Reads a static field, private or public. A renamed field gives null and stops the test with
    /// an exception instead of skipping the check.
    /// </summary>
    private static T StaticValue<T>(Type type, string name) =>
        (T)type.GetField(name, BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public)!.GetValue(null)!;

    /// <summary>
    /// Wraps each value in an argument array of its own, so Each(1, 2, 3) fills a format three
    /// times with one argument, not once with three.
    /// </summary>
    private static object[][] Each(params object[] values) => [.. values.Select(value => (object[])[value])];

    /// <summary>
    /// A path needs a known root and at least one more part, with no spaces or empty parts.
    /// Hall/Image/ is left out because of its closing slash, while braces are allowed, so formats
    /// match too.
    /// </summary>
    [GeneratedRegex("^(Common|Hall|Login|DDZ|Mahjong|Debug|Hotfix|Lua|Scenes)/[^ /]+(/[^ /]+)*$")]
    private static partial Regex ResourcePath();
}
