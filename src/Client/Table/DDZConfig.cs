/*
 * Gathers the fixed values that the table's drawing and sound code share. Effect paths are used by
 * PlayEffectAni and sound paths by AudioMgrEx. Strings with numbered braces are templates, which
 * the caller must fill in before loading.
 */
namespace DouDiZhu.Client;

/// <summary>The card tables' resource paths, spacings, scales and button places.</summary>
public static class DDZConfig
{
    /// <summary>
    /// Follows the result panel's background template, so a change in GameOverDefine carries over;
    /// filled with "lose" it gives DDZ/DDZCommon/lose_bg.
    /// </summary>
    public const string reserveIndication = GameOverDefine.GAME_OVER_BG;
    public const string Card_NAME_PREFAB = "DDZ/Prefabs/Poker";
    public const string GAME_OVER_PREFAB_PATH = "DDZ/Prefabs/GameOverLayer";
    /// <summary>
    /// The two parts are joined with nothing between them, so any separator must come with the
    /// values.
    /// </summary>
    public const string GAME_TYPE_SPRITE_PATH = "DDZ/GameSRDDZ/{0}{1}";

    public static readonly Vector2 DDZ_BTN_LEFTPOSITION = new(-260.6f, -32.7f);
    public static readonly Vector2 DDZ_BTN_RIGHTPOSITION = new(248.8f, -32.7f);

    /// <summary>
    /// PlayEffectAni hands these to UIMgr.Create, so moving a prefab means changing its path here
    /// too.
    /// </summary>
    public const string EFFECT_CHUNTIAN = "DDZ/Prefabs/Ani/ChunTian";
    public const string EFFECT_FEIJI = "DDZ/Prefabs/Ani/FeiJi";
    public const string EFFECT_HUOJIAN = "DDZ/Prefabs/Ani/HuoJian";
    public const string EFFECT_LIANDUI = "DDZ/Prefabs/Ani/LianDui";
    public const string EFFECT_SHUNZI = "DDZ/Prefabs/Ani/ShunZi";
    public const string EFFECT_BOMB = "DDZ/Prefabs/Ani/Bomb";

    // Of two values for a play, the one named "beyond" is for the short plays, of up to ten cards.
    public const float SanRenDDZ_LANDLORD_CARDSPACE = 46.5f;
    public const float DDZ_OUT_BEYONDCARDSPACE = 52;
    public const float SHDDZ_LANDLORD_CARDSPACE = 32;
    public const float SHDDZ_OUT_CARDSPACE = 38;
    /// <summary>
    /// Ten cards then span 9 * 45 = 405 from first to last, against 9 * 38 = 342 at the closer
    /// spacing.
    /// </summary>
    public const float SHDDZ_OUT_BEYONDCARDSPACE = 45;
    public const float DDZ_CARDALLSPACE = 856;
    public const float DDZ_Card_Width = 121;
    public const float DDZ_CARD_OTHERSHOWHANDWIDTHSPACE = 15;
    public const float DDZ_CARD_OTHERSHOWHANDHIGHSPACE = 35;
    public const float SHDDZ_SHOWCARDSPACE = 14;

    public static readonly Vector2 DDZ_CARD_OUTCARDSCALE = new(0.6f);
    /// <summary>
    /// The sides differ on purpose of shape: a card in the player's hand is drawn slightly narrower
    /// and taller than its picture.
    /// </summary>
    public static readonly Vector2 DDZ_CARD_SELFHANDCARDSCALE = new(0.95f, 1.05f);
    public static readonly Vector2 DDZ_CARD_BEYONDOUTCARDSCALE = new(0.7f);
    public static readonly Vector2 DDZ_CARD_OTHERHANDCARDSCALE = new(0.4f);

    public const string DDZ_MUSIC_DEALCARDLIST = "DDZ/Audio/fapai";
    public const string DDZ_MUSIC_GAMEOVERVICTORY = "DDZ/Audio/MusicEx_Win";
    public const string DDZ_MUSIC_GAMEOVERLOSE = "DDZ/Audio/MusicEx_Lose";
    public const string DDZ_MUSIC_BOMB = "DDZ/Audio/bomb";
    public const string DDZ_MUSIC_BUTTONCLICKMUSIC = "DDZ/Audio/button";

    /// <summary>A voice line: game, dialect, sex, key.</summary>
    public const string DDZ_MUSIC_PLAYING = "DDZ/Audio/{0}/{1}/{2}/{3}";
}
