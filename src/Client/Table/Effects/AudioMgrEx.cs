/*
 * Turns table events into resource paths and hands them to AudioMgr through the private Play. A
 * voice line's path depends on the running game, the speaker's sex and the dialect kept in a
 * static field, so a language set once holds for the lines that follow.
 */
using System.Globalization;
using static DouDiZhu.Client.DDZConfig;

namespace DouDiZhu.Client;

/// <summary>The table's voices and sounds.</summary>
public static class AudioMgrEx
{
    /// <summary>0 for Mandarin, 1 for the Shanghai dialect, which only the Shanghai game speaks.</summary>
    private static int _interactionLanguage;

    public static void SetInteractionLanguage(int inter)
    {
        // Any number but 0 becomes 1, so 2 is stored as 1.
        var language = inter == 0 ? 0 : 1;
        if (language == _interactionLanguage)
            return;

        // Reached only on a change, so field and cache are written together and a repeated choice
        // costs no write.
        _interactionLanguage = language;
        LocalCache.SetInt("Dialecty", language);
    }

    public static int GetInteractionLanguage() => _interactionLanguage;

    /// <summary>
    /// Outside the Shanghai game a male "buchu2" gives DDZ/Audio/SRDDZ/putong/game_boy/buchu2,
    /// whatever dialect is set.
    /// </summary>
    public static void PlayGameMusic(bool isMale, string soundEffect) => Play(string.Format(
        CultureInfo.InvariantCulture,
        DDZ_MUSIC_PLAYING,
        TableParts.IsShanghai ? "SHDDZ" : "SRDDZ",
        TableParts.IsShanghai && _interactionLanguage == 1 ? "shanghai" : "putong",
        isMale ? "game_boy" : "game_girl",
        soundEffect));

    public static void PlayDealCardList() => Play(DDZ_MUSIC_DEALCARDLIST);

    public static void PlayGameOver(bool isVictory) => Play(isVictory ? DDZ_MUSIC_GAMEOVERVICTORY : DDZ_MUSIC_GAMEOVERLOSE);

    public static void PlayBomb() => Play(DDZ_MUSIC_BOMB);

    private static void Play(string path) => AudioMgr.Instance.PlayEffect(path);
}
