/*
 * Holds the sound paths and, for each game, the quick-chat phrases with their voice files. The
 * table is built once from lists of texts; a function for each list turns a phrase's position into
 * its path.
 */
namespace DouDiZhu.Client;

/// <summary>The fixed sound paths and the quick-chat phrases.</summary>
public static class SoundDefine
{
    public const string HALL_BACK = "Common/Sound/hall";
    public const string BTN_CLICK = "Common/Sound/click";
    public const string MAHJONG_BACK = "Mahjong/Sound/MJ/bg_game";
    public const string DDZ_BACKMUSIC = "DDZ/Audio/bg_game";

    /// <summary>Clients recognise each other's phrases by their text, so the wording must not change.</summary>
    public static readonly Dictionary<GameIndex, List<SoundData>> CHAT_DIC = new()
    {
        [GameIndex.ShanghaiMJ] = Phrases(
            position => $"Common/Sound/Chat/{{0}}_chat{position}",
            "大家好，很高兴见到各位~",
            "快点吧，我等的花儿都谢了！",
            "不要走，决战到天亮！",
            "你是帅哥还是美女！",
            "君子报仇，十盘不算晚！",
            "快放炮啊，我都等的不耐烦了！",
            "真不好意思，又赢啦，哈哈！",
            "打错了，呜呜！"),
        [GameIndex.SanRenDDZ] = Phrases(
            position => $"DDZ/Audio/SRDDZ/Chat_{position}_{{0}}",
            "大家好，很高兴见到各位",
            "和你合作真的是太愉快啦",
            "快点吧，我等的花儿都谢了",
            "你的牌打的太好了",
            "不要吵了，专心玩游戏吧",
            "又掉线了，网络怎么这么差",
            "各位真不好意思，我要离开一会",
            "不要走，决战到天亮",
            "你是妹妹还是哥哥",
            "交个朋友吧，能告诉我你的联系方法吗",
            "再见了，我会想念大家的"),
        [GameIndex.ShanghaiDDZ] = ShanghaiPhrases(),
        [GameIndex.SiRenDDZMatch] = ShanghaiPhrases(),
    };

    /// <summary>
    /// A game without a list of its own gets the phrases of ShanghaiDDZ, so that entry must stay in
    /// the table.
    /// </summary>
    public static IReadOnlyList<SoundData> GetSoundList(GameIndex gameType) =>
        CHAT_DIC.GetValueOrDefault(gameType) ?? CHAT_DIC[GameIndex.ShanghaiDDZ];

    /// <summary>
    /// These voice files count from 1 and positions from 0: the first phrase gets
    /// "Audio_Chat_String1_{0}".
    /// </summary>
    private static List<SoundData> ShanghaiPhrases() => Phrases(
        position => $"DDZ/Audio/SHDDZ/Audio_Chat_String{position + 1}_{{0}}",
        "快点吧，我等的花儿都谢了！",
        "你的牌打的太好了",
        "和你合作真的是太愉快啦",
        "吐了个槽的，整个一个杯具啊",
        "怎么炸弹那么多，我都被炸晕了",
        "不怕神一样的对手，就怕猪一样的对友",
        "投降输一半，快点认输吧",
        "不要吵了，有什么好吵的，专心玩牌吧");

    /// <summary>
    /// The position in the list picks the voice file, so inserting or moving a phrase shifts the
    /// paths of those after it. The doubled braces in the callers' strings leave a literal "{0}" in
    /// the path.
    /// </summary>
    private static List<SoundData> Phrases(Func<int, string> pathAt, params string[] phrases) =>
        [.. phrases.Select((phrase, position) => new SoundData(phrase, pathAt(position)))];
}
