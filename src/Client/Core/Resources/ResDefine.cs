/*
 * Lists the names under which panels and pictures are looked up. ResourceIO cuts a path at its
 * last slash: the folders go to AssetBundle.NameFor to find the bundle, and the rest is compared
 * with the asset names in it. Paths with the same folders therefore share one bundle, which is
 * read whole on first use. Templates can go through Pool.GetObject or GetResByPath, while a format
 * has to be filled first, as GetSprite does. These are compile-time constants, so an assembly that
 * uses them has to be rebuilt when a value changes.
 */
namespace DouDiZhu.Client;

/// <summary>The resource paths of panels and sprites. A path with "{0}" is a format.</summary>
public static class ResDefine
{
    // Common: templates
    public const string TIP_PREFAB = "Common/Prefabs/Tip";
    /// <summary>
    /// Cut at the last slash, this gives the folder Common/Prefabs and the asset Loading. The other
    /// templates of this group have the same folder, so loading one of them also brings the rest
    /// into memory through BundleData.
    /// </summary>
    public const string LOADING_PREFAB = "Common/Prefabs/Loading";
    public const string COMMON_MSG_PREFAB = "Common/Prefabs/CommonMsg";
    public const string REALNAME_MSG_PREFAB = "Common/Prefabs/RealNameMsg";
    public const string UPDATE_MSG_PREFAB = "Common/Prefabs/UpdateMsg";
    public const string COMMON_RELIEFGOLD_PREFAB = "Common/Prefabs/ReliefGold";
    public const string RECONNECT_NODE_PREFAB = "Common/Prefabs/ReconnectNode";
    public const string CONNECT_LOADING_PREFAB = "Common/Prefabs/ConnectLoading";
    public const string REWARD_EFFECT_PREFAB = "Common/Prefabs/RewardEffect";
    public const string EMAIL_REWARD_EFFECT_PREFAB = "Common/Prefabs/EmailRewardEffect";
    public const string REWARD_CHILD_PREFAB = "Common/Prefabs/RewardChild";
    public const string PETAL_NODE_PREFAB = "Common/Prefabs/Petal";
    public const string QUIT_GAME_PREFAB = "Common/Prefabs/QuitGameLayer";

    // Common: sprites
    public const string HEAD_IMG_PATH = "Common/Image/Head/head_{0}";
    public const string SCORE_IMG_PATH = "Common/Image/NewCommon/recharge_1";
    public const string VSCORE_IMG_PATH = "Common/Image/Common/common_vscore";
    /// <summary>
    /// The numbers of this series don't follow the asset names: 2 is recharge_3 and 6 is
    /// recharge_2, while 3, 4 and 5 do match theirs. Number 1 is with the hall's sprites, so don't
    /// build a path from the number.
    /// </summary>
    public const string SCORE_IMG_CUT_2 = "Common/Image/NewCommon/recharge_3";
    public const string SCORE_IMG_CUT_3 = "Common/Image/Common/common_score_count3";
    public const string SCORE_IMG_CUT_4 = "Common/Image/Common/common_score_count4";
    public const string SCORE_IMG_CUT_5 = "Common/Image/Common/common_score_count5";
    public const string SCORE_IMG_CUT_6 = "Common/Image/NewCommon/recharge_2";
    /// <summary>
    /// Asset names are compared with case, so the capitals of VScore matter. Number 2 of this
    /// series is in a hall folder.
    /// </summary>
    public const string VSCORE_IMG_CUT_1 = "Common/Image/NewCommon/VScore";
    /// <summary>
    /// GetSprite puts the value in place of {0}: 3 gives the asset load_3.
    /// </summary>
    public const string CONNECT_LOADING_CARD = "Common/Image/Node/Load/load_{0}";
    public const string COMMON_IMG_BINDED = "Common/Image/Common/common_has_binded";
    public const string COMMON_IMG_FINISHED = "Common/Image/Common/common_has_finished";
    public const string COMMON_IMG_REWARDED = "Common/Image/Common/common_has_rewarded";
    public const string COMMON_IMG_GOSHOP = "Common/Image/NewCommon/goshopbtn";
    public const string COMMON_IMG_RETURN = "Common/Image/NewCommon/returnimg";
    public const string COMMON_IMG_SURE = "Common/Image/NewCommon/sureText";
    public const string COMMON_IMG_CANCEL = "Common/Image/NewCommon/cancelText";
    public const string HEAD_IMG_NORMALFRAME = "Common/Image/NewCommon/HeadFrame";
    /// <summary>
    /// This frame and the gold one are in the Head folder, but the normal frame is in NewCommon and
    /// has no number, so one format can't cover all three.
    /// </summary>
    public const string HEAD_IMG_SILVERYFRAME = "Common/Image/Head/headFrame2";
    public const string HEAD_IMG_GOLDFRAME = "Common/Image/Head/headFrame3";
    public const string HEAD_IMG_SILVERYVIPLOGO = "Common/Image/NewCommon/hall_silvery_yes";
    /// <summary>
    /// The spelling gole is part of the asset's name. Changing it only here would make the lookup
    /// log an error and return null.
    /// </summary>
    public const string HEAD_IMG_GOLDVIPLOGO = "Common/Image/NewCommon/hall_gole_yes";
    public const string SIGN_IMG_ALREADY_SCORE = "Common/Image/Common/common_already_score";
    public const string SIGN_IMG_ALREADY_VSCORE = "Common/Image/Common/common_already_vscore";
    public const string MATCH_SIGNUP_BUTTON = "Common/Image/NewCommon/Btn1";
    /// <summary>
    /// Same picture as MATCH_SIGNUP_BUTTON. Each constant holds its own copy of the path, so a new
    /// picture for both has to be entered twice.
    /// </summary>
    public const string MATCH_GO_BUTTON = "Common/Image/NewCommon/Btn1";
    public const string MATCH_FORBID_BUTTON = "Common/Image/NewCommon/Btn4";

    // Hall: templates
    public const string REPAIR_MSG_PREFAB = "Hall/Prefabs/Login/RepairLayer";
    public const string UNI_WEB_LAYER = "Hall/Prefabs/Login/UniWebLayer";
    public const string UNI_WEB_VIEW_LAYER = "Hall/Prefabs/UniWeb/WebViewUILandspace";
    public const string PRIVACY_LAYER_PREFAB = "Hall/Prefabs/Login/PrivacyLayer";
    public const string ROOM_LAYER_PREFAB = "Hall/Prefabs/Room/RoomLayer";
    public const string ROOMSanRenDDZ_LAYER_PREFAB = "Hall/Prefabs/Room/RoomSanRenDDZLayer";
    public const string ROOMSiRenDDZ_LAYER_PREFAB = "Hall/Prefabs/Room/RoomSiRenDDZLayer";
    /// <summary>
    /// This layer is with the room layers in Hall/Prefabs/Room, while the other match templates are
    /// in Hall/Prefabs/Match.
    /// </summary>
    public const string MATCH_LAYER_PREFAB = "Hall/Prefabs/Room/MatchLayer";
    public const string ACTION_LAYER_PREFAB = "Hall/Prefabs/Action/ActionLayer";
    public const string ACTION_BUTTON_PREFAB = "Hall/Prefabs/Action/ActionBtn";
    public const string ACTION_CHILD_PREFAB = "Hall/Prefabs/Action/ActionChildItem";
    public const string INVITE_LAYER_PREFAB = "Hall/Prefabs/Action/InviteLayer";
    public const string RANK_LAYER_PREFAB = "Hall/Prefabs/Rank/RankLayer";
    public const string RANK_CHILD_PREFAB = "Hall/Prefabs/Rank/RankChildItem";
    public const string HALL_RANK_CHILD_PREFAB = "Hall/Prefabs/Rank/HallRankChildItem";
    public const string RANK_REWARDBOX_PREFAB = "Hall/Prefabs/Rank/RewardBoxLayer";
    public const string RANK_HELP_PREFAB = "Hall/Prefabs/Rank/RankHelpLayer";
    public const string EMAIL_REWARD_PREFAB = "Hall/Prefabs/Email/Reward";
    public const string EMAIL_CHILD_PREFAB = "Hall/Prefabs/Email/EmailChild";
    public const string EMAIL_LAYER_PREFAB = "Hall/Prefabs/Email/EmailLayer";
    /// <summary>
    /// PRIVACY_LAYER_PREFAB ends in the same asset name, PrivacyLayer, but under Login. Only the
    /// folder tells the two panels apart, so using the wrong constant can still load a panel
    /// without an error.
    /// </summary>
    public const string SHOP_PRIVACY_PREFAB = "Hall/Prefabs/Shop/PrivacyLayer";
    public const string SHOP_AGREEMENT_PREFAB = "Hall/Prefabs/Shop/AgreementLayer";
    public const string SHOP_CONFIRMPAY_PREFAB = "Hall/Prefabs/Shop/ConfirmPayLayer";
    public const string SETTING_LAYER_PREFAB = "Hall/Prefabs/Setting/SettingLayer";
    public const string OLDPRIVACY_LAYER_PREFAB = "Hall/Prefabs/Setting/OldPrivacy";
    public const string OLDPRIVACY_CHILDREND_PREFAB = "Hall/Prefabs/Setting/oldPrivacyChild";
    public const string LOGOUTACCOUNT_LAYER_PREFAB = "Hall/Prefabs/Setting/LogoutAccountLayer";
    public const string LOGOUT_LAYER_PREFAB = "Hall/Prefabs/Setting/LogoutLayer";
    public const string LOGOUTSUBMIT_LAYER_PREFAB = "Hall/Prefabs/Setting/LogoutSubmitLayer";
    public const string REALNAME_CONFIRM_PREFAB = "Hall/Prefabs/RealName/RealnameConfirm";
    public const string REALNAME_LAYER_PREFAB = "Hall/Prefabs/RealName/RealNameLayer";
    public const string PLAYERINFO_LAYER_PREFAB = "Hall/Prefabs/PlayerInfo/PlayerInfoLayer";
    public const string PLAYERINFO_GAMEINFOITEM_PREFAB = "Hall/Prefabs/PlayerInfo/GameInfoItem";
    /// <summary>
    /// The four dialogs from here on each have a folder of their own below PlayerInfo, so they are
    /// looked up apart from the panel and from each other.
    /// </summary>
    public const string PLAYERINFO_MODIFYNICKNAME_PREFAB = "Hall/Prefabs/PlayerInfo/ModifyNickName/ModifyNickNameLayer";
    public const string PLAYERINFO_MODIFYPASSWORD_PREFAB = "Hall/Prefabs/PlayerInfo/ModifyPassword/ModifyPasswordLayer";
    public const string PLAYERINFO_MODIFYHEAD_PREFAB = "Hall/Prefabs/PlayerInfo/ModifyHead/ModifyHeadLayer";
    public const string PLAYERINFO_BINDPHONE_PREFAB = "Hall/Prefabs/PlayerInfo/BindPhone/BindPhoneLayer";
    public const string WELFARE_LAYER_PREFAB = "Hall/Prefabs/Welfare/WelfareLayer";
    public const string WELFARE_ITEMCHILD_PREFAB = "Hall/Prefabs/Welfare/WelfareItemChild";
    public const string CUSTOMER_LAYER_PREFAB = "Hall/Prefabs/Customer/CustomerLayer";
    public const string FEEDBACK_LAYER_PREFAB = "Hall/Prefabs/Customer/FeedBack/FeedBackLayer";
    public const string ABOUTUS_LAYER_PREFAB = "Hall/Prefabs/Customer/AboutUs/AboutUsLayer";
    public const string SIGNIN_LAYER_PREFAB = "Hall/Prefabs/SignIn/SignInLayer";
    public const string SIGNIN_SHOP_PREFAB = "Hall/Prefabs/SignIn/SignInShopLayer";
    public const string SIGNIN_ITEM_PREFAB = "Hall/Prefabs/SignIn/SignItem";
    public const string SIGNINVIP_REWARD_PREFAB = "Hall/Prefabs/SignIn/SignInVipLayer";
    public const string SHOP_LAYER_PREFAB = "Hall/Prefabs/Shop/ShopLayer";
    public const string TASK_LAYER_PREFAB = "Hall/Prefabs/Task/TaskLayer";
    public const string TASK_CHILDITEM_PREFAB = "Hall/Prefabs/Task/TaskChildItem";
    public const string INDIANA_LAYER_PREFAB = "Hall/Prefabs/Indiana/IndianaLayer";
    /// <summary>
    /// Easy to mix up with INDIANA_EXCHANGEITEMCHILD_PREFAB, which leads to
    /// RecordExchangeItemChild. Both are plain strings, so the compiler won't notice a swap.
    /// INDIANA_INDIANACHILD_PREFAB and INDIANA_INDIANAITEMCHILD_PREFAB differ in the same way.
    /// </summary>
    public const string INDIANA_EXCHANGECHILD_PREFAB = "Hall/Prefabs/Indiana/ExchangeItemChild";
    public const string INDIANA_INDIANACHILD_PREFAB = "Hall/Prefabs/Indiana/IndianaItemChild";
    public const string INDIANA_HELPLAYER_PREFAB = "Hall/Prefabs/Indiana/IndianaHelpLayer";
    public const string INDIANA_SELECTAREA_PREFAB = "Hall/Prefabs/Indiana/IndianaSelectArea";
    public const string INDIANA_PRODUCT_PREFAB = "Hall/Prefabs/Indiana/IndianaProductLayer";
    public const string INDIANA_MYCODE_PREFAB = "Hall/Prefabs/Indiana/IndianaMyCodeLayer";
    public const string INDIANA_EXCHANGERECORD_PREFAB = "Hall/Prefabs/Indiana/ExchangeRecordLayer";
    public const string INDIANA_EXCHANGEITEMCHILD_PREFAB = "Hall/Prefabs/Indiana/RecordExchangeItemChild";
    public const string INDIANA_INDIANAITEMCHILD_PREFAB = "Hall/Prefabs/Indiana/RecordIndianaItemChild";
    public const string INDIANA_REWARDLAYER_PREFAB = "Hall/Prefabs/Indiana/IndianaMyRewardLayer";
    public const string INDIANA_REWARDITEMCHILD_PREFAB = "Hall/Prefabs/Indiana/RecordRewardItemChild";
    public const string INDIANA_INDIANASUCCESS_PREFAB = "Hall/Prefabs/Indiana/IndianaSuccessLayer";
    public const string INDIANA_MSG_PREFAB = "Hall/Prefabs/Indiana/IndianaMsg";
    public const string LOGIN_LAYER_PREFAB = "Hall/Prefabs/Login/LoginLayer";
    public const string RESETPWD_LAYER_PREFAB = "Hall/Prefabs/ResetPwdLayer/ResetPwdLayer";
    public const string PHONEREGISTER_LAYER_PREFAB = "Hall/Prefabs/PhoneRegister/PhoneRegisterLayer";
    public const string GAMERULE_LAYER_PREFAB = "Hall/Prefabs/GameRule/GameRuleLayer";
    public const string MATCH_INFO_LAYER_PREFAB = "Hall/Prefabs/Match/MatchInfoLayer";
    public const string MATCH_SIGNUP_LAYER_PREFAB = "Hall/Prefabs/Match/MatchSignUpLayer";
    public const string MATCH_TIP_LAYER_PREFAB = "Hall/Prefabs/Match/MatchTipLayer";
    public const string MATCH_RULE_LAYER_PREFAB = "Hall/Prefabs/Match/MatchRuleLayer";
    public const string MATCH_RANK_LAYER_PREFAB = "Hall/Prefabs/Match/MatchRankLayer";
    public const string MATCH_REWARD_LAYER_PREFAB = "Hall/Prefabs/Match/MatchRewardLayer";
    public const string MATCH_RANKITEM_PREFAB = "Hall/Prefabs/Match/RankItemBase";
    public const string MATCH_REWARDITEM_PREFAB = "Hall/Prefabs/Match/RewardItemBase";
    public const string MATCH_SIGNUPITEM_PREFAB = "Hall/Prefabs/Match/SignUpItemBase";

    // Hall: sprites
    public const string LoadASSET_IMG_PATH = "Hall/Image/NewHall/jiazaizhong";
    public const string DOWNLOADASSET_IMG_PATH = "Hall/Image/NewHall/ziyuanxiazai";
    /// <summary>
    /// Passed to GetResByPath unfilled, a format is taken literally: the lookup would search for an
    /// asset called Rank_Img_{0}, not for a numbered picture.
    /// </summary>
    public const string RANK_IMG_PATH = "Hall/Image/NewRank/Rank_Img_{0}";
    public const string ROOM_TITILE_PATH = "Hall/Image/NewRoom/room_{0}";
    /// <summary>
    /// Number 1 of the SCORE_IMG_CUT series, whose others are under Common. A list that shows them
    /// all therefore reads from more than one folder.
    /// </summary>
    public const string SCORE_IMG_CUT_1 = "Hall/Image/NewAction/task_coin";
    public const string VSCORE_IMG_CUT_2 = "Hall/Image/NewAction/task_gold";
    /// <summary>
    /// Takes two values, and together they make the whole asset name: a and 7 give a_7. With only
    /// one value, string.Format throws a FormatException.
    /// </summary>
    public const string SIGNIN_IMG_SCORE_1 = "Hall/Image/SignIn/new/{0}_{1}";
    public const string SIGNIN_ITEM_NORMAL_BG = "Hall/Image/SignIn/new/normal_item_bg";
    public const string SIGNIN_ITEM_SILVER_BG = "Hall/Image/SignIn/new/silver_item_bg";
    public const string SIGNIN_ITEM_GOLD_BG = "Hall/Image/SignIn/new/gold_item_bg";
    /// <summary>
    /// An int is written without a leading zero, so 7 gives month_7 and not month_07.
    /// </summary>
    public const string SIGNIN_TITLE_IMG_PATH = "Hall/Image/SignIn/month_{0}";
    public const string SIGNINITEM_BG_FUTURE_PATH = "Hall/Image/SignIn/notgetbg";
    public const string SIGNINITEM_BG_CANGET_PATH = "Hall/Image/SignIn/cangetbtnbg";
    public const string SIGNINITEM_BG_ALREADY_PATH = "Hall/Image/SignIn/alreadygetbg";
    public const string SIGNIN_SCORE_IMG_PATH = "Hall/Image/SignIn/new/signin_common_score";
    /// <summary>
    /// This logo is in SignIn itself, while the score picture before it and the two buttons after
    /// it are in SignIn/new. The folder picks the bundle, so it has to be exact.
    /// </summary>
    public const string SIGNIN_SILVERCARD_IMG_PATH = "Hall/Image/SignIn/signin_silverlogo";
    public const string SIGNIN_SUREBTN_IMG_PATH = "Hall/Image/SignIn/new/signin_surebtn";
    public const string SIGNIN_SILVERBTN_IMG_PATH = "Hall/Image/SignIn/new/signin_silverbtn";
    public const string EMAIL_IMG_ALREADY1 = "Hall/Image/Email/DDZ/email_already";
    /// <summary>
    /// The constants count from 1 but the assets don't: EMAIL_IMG_ALREADY1 is email_already with no
    /// number, and EMAIL_IMG_ALREADY2 is email_already1.
    /// </summary>
    public const string EMAIL_IMG_ALREADY2 = "Hall/Image/Email/DDZ/email_already1";
    public const string EMAIL_BTN_GET1 = "Hall/Image/NewEmail/getText";
    /// <summary>
    /// Despite the GET in its name, this leads to readText, a different picture from the getText of
    /// EMAIL_BTN_GET1.
    /// </summary>
    public const string EMAIL_BTN_GET2 = "Hall/Image/NewEmail/readText";
    public const string ACTION_LEFT_BTN_PATH = "Hall/Image/Action/action_btn_{0}";
    public const string PLAYERINFO_SHDDZ_LOGO = "Hall/Image/NewPlayerInfo/DDZ/shddz";
    /// <summary>
    /// Go by the value: this leads to the picture sanrenddz in the DDZ folder, whatever the
    /// constant's name suggests.
    /// </summary>
    public const string PLAYERINFO_SHMJ_LOGO = "Hall/Image/NewPlayerInfo/DDZ/sanrenddz";
    public const string WELFARE_IMG_SINGIN = "Hall/Image/NewWelfare/fuli_Wheel";
    public const string WELFARE_IMG_BINDPHONE = "Hall/Image/NewWelfare/fuli_BindPhone";
    public const string WELFARE_IMG_SILVERYCARD = "Hall/Image/NewWelfare/welfare_silvery";
    public const string WELFARE_IMG_GOLECARD = "Hall/Image/NewWelfare/welfare_gole";
    public const string SIGNIN_IMG_NORMAL = "Hall/Image/SignIn/signin_img_normalbg2";
    public const string SIGNIN_IMG_REWARD = "Hall/Image/NewSignIn/CanGetAwardBG";
    public const string SIGNIN_IMG_ALREADY = "Hall/Image/SignIn/signin_img_alreadybg2";
    public const string INDIANA_IMG_DAY = "Hall/Image/Indiana/indiana_img_day";
    public const string INDIANA_IMG_HOUR = "Hall/Image/Indiana/indiana_img_hour";
    public const string INDIANA_STATUS_HOT = "Hall/Image/Indiana/indiana_img_itemstatus_hot";
    public const string INDIANA_STATUS_KILL = "Hall/Image/Indiana/indiana_img_itemstatus_kill";
    public const string GAMERULE_IMG_SHANGHAIMJ = "Hall/Image/GameRule/rule_shanghaimj";
    public const string GAMERULE_IMG_SHANGHAIQM = "Hall/Image/GameRule/rule_shanghaiqiaoma";
    public const string GAMERULE_IMG_BAIDAMJ = "Hall/Image/GameRule/rule_baidamj";
    public const string GAMERULE_IMG_XUELIUMJ = "Hall/Image/GameRule/rule_xueliuchange3";
    /// <summary>
    /// The two DDZ rules are in NewGameRule and the four before them in GameRule, so don't copy the
    /// folder from a neighbour when a game is added.
    /// </summary>
    public const string GAMERULE_IMG_SHANGHAIDDZ = "Hall/Image/NewGameRule/rule_shanghaiddz";
    public const string GAMERULE_IMG_SANRENDDZ = "Hall/Image/NewGameRule/rule_sanrenddz";
    public const string MATCH_TITLE_100_IMG = "Hall/Image/Match/match_title100_img";
    public const string MATCH_TITLE_1000_IMG = "Hall/Image/Match/match_title1000_img";
    public const string MATCH_TITLE_10000_IMG = "Hall/Image/Match/match_title10000_img";
    /// <summary>
    /// The placeholder is in the middle, and the text after it is kept: 1 gives Match_Rank_1_Cup.
    /// </summary>
    public const string MATCH_RANK_IMG = "Hall/Image/NewMatch/Match_Rank_{0}_Cup";
    public const string MATCH_SIGNUP_BULE_BUTTON = "Hall/Image/Match/match_signup_bule";
    public const string MATCH_SIGNUP_YELLOW_BUTTON = "Hall/Image/Match/match_signup_yellow";
    public const string MATCH_SIGNUP_FORBID_BUTTON = "Hall/Image/Match/match_signup_forbid";
    public const string MATCH_SIGNUP1_IMG = "Hall/Image/Match/match_signup_baoming1";
    public const string MATCH_SIGNUP2_IMG = "Hall/Image/Match/match_signup_baoming2";
    public const string MATCH_HAS_SIGNUP1_IMG = "Hall/Image/Match/match_signup_yibaoming1";
    public const string MATCH_HAS_SIGNUP2_IMG = "Hall/Image/Match/match_signup_yibaoming2";
    public const string MATCH_HAS_SIGNUP3_IMG = "Hall/Image/Match/match_signup_yibaoming3";
    /// <summary>
    /// Breaks the pattern of the three before it: they end in yibaoming1 to yibaoming3, this one in
    /// yijieshu. The number in the constant's name therefore can't be put into one format for all
    /// four.
    /// </summary>
    public const string MATCH_HAS_SIGNUP4_IMG = "Hall/Image/Match/match_signup_yijieshu";

    // Login: templates
    public const string ACCOUNT_LAYER_PREFAB = "Login/Prefabs/AccountLayer";
    /// <summary>
    /// Not the same panel as LOADING_PREFAB, which is Common/Prefabs/Loading. The constants differ
    /// by one word, but the folder and the asset are both different.
    /// </summary>
    public const string LOADING_LAYER_PREFAB = "Login/Prefabs/LoadingLayer";
    public const string LOADING_DDZ_LAYER_PREFAB = "Login/Prefabs/LoadingDDZLayer";

    // DDZ: templates
    public const string HONGBAO_REWARD_PREFAB = "DDZ/Prefabs/HongbaoReward";
    public const string INFO_LAYER_PREFAB = "DDZ/Prefabs/Info/PlayerInfoLayer";

    // Mahjong: chat faces
    public const string CHAT_EMOJI_SKELETON_PATH = "Mahjong/Spine/Emoji/chatface_{0}_SkeletonData";
    /// <summary>
    /// Has no placeholder, unlike the skeleton path before it, whose {0} the caller must fill
    /// before the lookup. The type asked for has to be the asset's exact type, so GetSprite finds
    /// nothing but a Sprite.
    /// </summary>
    public const string CHAT_EMOJI_MATERIAL_PATH = "Mahjong/Spine/Emoji/chat_emoji_Material";
    public const string CHAT_EMOJI_PREFAB = "Mahjong/Prefabs/Chat/EmojiPrefab";

    // Debug: templates
    public const string DEVELOP_CONSOLE_PREFAB = "Debug/Prefabs/DevelopConsole";
    /// <summary>
    /// In the same folder as the console itself, so both come from one bundle, and loading the
    /// first makes the second available.
    /// </summary>
    public const string DEVELOP_CONSOLE_LOG_PREFAB = "Debug/Prefabs/LogText";
}
