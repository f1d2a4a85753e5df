/*
 * Draws one row of the welfare list and handles its buttons. CreateItem fills the row from Offers,
 * starts it in the go state and hooks the buttons, and UpdateItemState later switches which button
 * or mark is seen. Going leads to the sign-in panel or the card shop. Getting claims a card's
 * gift, after which OnGiftClaimed updates the cache, the row and the rest of the client.
 */
using static DouDiZhu.Client.WelfareChildType;

namespace DouDiZhu.Client;

public enum WelfareChildType
{
    WelfareType_None,
    WelfareType_SignIn,
    WelfareType_SileryCard,
    WelfareType_GoleCard,
    WelfareType_Max,
    WelfareType_BindPhone,
}

/// <summary>
/// The values are positions in UpdateItemState's list of canvas groups, so the two have to keep the
/// same order.
/// </summary>
public enum WelfareChildState
{
    WelfareState_Go,
    WelfareState_Get,
    WelfareState_Complete,
    WelfareState_Bind,
    WelfareState_Open,
}

public sealed class WelfareChildItem : RewardRow
{
    /// <summary>
    /// These amounts are only what the reward pop-up shows; the claim sends just the card's number.
    /// </summary>
    private const int SilverGift = 14_999;
    private const int GoldGift = 199_999;

    /// <summary>
    /// A type without an entry here gets no picture, and its buttons lead nowhere.
    /// </summary>
    private static readonly Dictionary<WelfareChildType, (string Picture, string Title, string Describe)> Offers = new()
    {
        [WelfareType_SignIn] = (ResDefine.WELFARE_IMG_SINGIN, "每日签到", "每日签到，惊喜连连"),
        [WelfareType_SileryCard] = (ResDefine.WELFARE_IMG_SILVERYCARD, "银卡福利", ""),
        [WelfareType_GoleCard] = (ResDefine.WELFARE_IMG_GOLECARD, "金卡福利", ""),
        [WelfareType_BindPhone] = (ResDefine.WELFARE_IMG_BINDPHONE, "绑定手机", "完成绑定即可获取奖励"),
    };

    public Image ItemImg = null!;
    public Label ItemTitleText = null!;
    public Label ItemDescribeText = null!;
    public Button GoBtn = null!;
    public Button GetBtn = null!;
    public CanvasGroup GetBtnCanvasGroup = null!;
    public CanvasGroup BindCanvasGroup = null!;
    public CanvasGroup OpenCanvasGroup = null!;

    public WelfareChildType welfareType { get; set; }

    private bool IsCard => welfareType is WelfareType_SileryCard or WelfareType_GoleCard;

    public void CreateItem(WelfareChildType type)
    {
        welfareType = type;
        ItemImg.Sprite = Offers.TryGetValue(type, out var offer) ? ResourceIO.GetSprite(offer.Picture) : null;
        ItemTitleText.Text = offer.Title;
        ItemDescribeText.Text = offer.Describe;
        // A card has no description, so its title moves to height 0.
        if (ItemDescribeText.Text == "")
            ItemTitleText.Owner.Y = 0;
        if (IsCard)
            GoBtn.Owner.Child("Text").Get<Label>().Text = "去购买";

        UpdateItemState(WelfareChildState.WelfareState_Go);
        GoBtn.Clicked += OnGo;
        GetBtn.Clicked += OnGet;
    }

    public void UpdateItemState(WelfareChildState state)
    {
        // A number outside the enum leaves the row as it was.
        if (Enum.IsDefined(state))
        {
            CanvasGroups.ShowOnly(
                (int)state, GoBtnCanvasGroup, GetBtnCanvasGroup, CompleteCanvasGroup, BindCanvasGroup, OpenCanvasGroup);
        }
    }

    public void OnGo()
    {
        if (!Offers.ContainsKey(welfareType))
            return;

        Log.Info($"OnGo {welfareType}");
        if (welfareType == WelfareType_SignIn)
            SignInLayer.Open().InitAction(false);
        else if (IsCard)
            LobbyPanels.OpenShop(ShopType.ShopType_GoldVip);
    }

    public void OnGet()
    {
        // The guard is asked first, so a click that it turns down goes no further.
        if (!ClaimGuard.TryTake() || !Offers.ContainsKey(welfareType))
            return;

        Log.Info($"OnGet {welfareType}");
        // Only the cards have a gift to claim from this row.
        if (!IsCard)
            return;

        bool isGold = welfareType == WelfareType_GoleCard;
        CtrMgr.welfareCtr.Http_GetVipCardWelfare(
            WhileOpen(() => OnGiftClaimed(isGold)), isGold ? VipCard.Gold : VipCard.Silver);
    }

    private void OnGiftClaimed(bool isGold)
    {
        // The gold card's gift is kept as the month card's status, the silver one's as the week
        // card's. It is marked before the event below, so that listeners find it claimed.
        var gifts = Me.lobbyCache.singinData;
        (isGold ? ref gifts.monthCardStatus : ref gifts.weekCardStatus) = (int)WelfareChildState.WelfareState_Complete;
        UpdateItemState(WelfareChildState.WelfareState_Complete);
        ShowReward(RewardType.RewardType_Score, isGold ? GoldGift : SilverGift);
        GlobalEvent.DispatchEvent(EventProtocol.HallCheckSingin, false);
    }
}
