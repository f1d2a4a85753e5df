using System.Globalization;

namespace DouDiZhu.Sounds;

/// <summary>Expands each row of voices.tsv into one sound for every set that uses it, in both sexes.</summary>
internal static class VoiceLines
{
    private const double Loudness = -17;

    private static readonly Cast FirstCast = new(new("m3", 52, 165), new("f3", 58, 165));

    // espeak-ng has no Shanghainese, so a second pair of Mandarin voices fills that folder.
    private static readonly Cast SecondCast = new(new("m2", 38, 155), new("f4", 72, 175));

    /// <summary>Path formats take the line's key, the sex's folder and the sex's letter.</summary>
    private static readonly (string Set, string PathFormat, Cast Cast)[] Destinations =
    [
        ("three", "DDZ/Audio/SRDDZ/putong/{1}/{0}", FirstCast),
        ("four", "DDZ/Audio/SHDDZ/putong/{1}/{0}", FirstCast),
        ("four", "DDZ/Audio/SHDDZ/shanghai/{1}/{0}", SecondCast),
        ("three-chat", "DDZ/Audio/SRDDZ/Chat_{0}_{2}", FirstCast),
        ("four-chat", "DDZ/Audio/SHDDZ/Audio_Chat_String{0}_{2}", FirstCast),
        ("mahjong-chat", "Common/Sound/Chat/{2}_chat{0}", FirstCast),
    ];

    public static IEnumerable<Sound> Load() =>
        from row in File.ReadLines(Path.Combine(AppContext.BaseDirectory, "voices.tsv"))
        where row.Length > 0 && !row.StartsWith('#')
        let cells = row.Split('\t')
        from destination in Destinations
        where cells[0].Split(',').Contains(destination.Set)
        from sound in Record(destination.PathFormat, destination.Cast, key: cells[1], pinyin: cells[3])
        select sound;

    private static Sound[] Record(string pathFormat, Cast cast, string key, string pinyin) =>
    [
        new(string.Format(CultureInfo.InvariantCulture, pathFormat, key, "game_boy", "M"), Loudness, () => cast.Man.Say(pinyin)),
        new(string.Format(CultureInfo.InvariantCulture, pathFormat, key, "game_girl", "W"), Loudness, () => cast.Woman.Say(pinyin)),
    ];

    private sealed record Cast(Speaker Man, Speaker Woman);
}
