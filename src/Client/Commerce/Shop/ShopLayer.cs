/*
 * Shows the shop's tabs, prices and purchase buttons. InitView notes the resting positions, fills
 * in the prices from _shopConfig, sets the renewal marks and asks ShopCtr for the first-recharge
 * bonuses, then plays the entrance. A purchase reads its amount back from the label on show and
 * opens ConfirmPayLayer with it. Two events keep the panel current afterwards: UserInfoChange has
 * the bonuses fetched again, and UserSubscribeInfo redraws the marks.
 */
namespace DouDiZhu.Client;

public sealed partial class ShopLayer : PopupLayer
{
    /// <summary>
    /// Covers GoodsItem1 to GoodsItem6, the first six ShopItem values; firstRechargeState holds one
    /// flag for each.
    /// </summary>
    private const int PackCount = 6;
    private const string PackPrice = "btnBuy/Text";
    private const string CardPrice = "MonthBtn/Text";

    public CanvasGroup ScorePanelCanvasGroup = null!;
    public CanvasGroup SilverVipPanelCanvasGroup = null!;
    public CanvasGroup GoldVipPanelCanvasGroup = null!;
    public CanvasGroup BgPanelCanvasGroup = null!;
    public Toggle ScoreToggle = null!;
    public Toggle SilverVipToggle = null!;
    public Toggle GoldVipToggle = null!;
    public Toggle BgToggle = null!;
    public SceneObject GoodsItemListTransform = null!;
    public SceneObject? SilverVipItemListTransform;
    public SceneObject? GoldVipItemListTransform;
    public SceneObject SilverGreySubBtn = null!;
    public SceneObject GoldGreySubBtn = null!;
    public SceneObject Top = null!;
    public SceneObject Chooose = null!;
    public SceneObject[] goodsItem = [];
    public CanvasGroup goodsItemList = null!;

    private readonly ClickGuard _clickMark = new(2);
    private Dictionary<string, string[]> _curConfig = null!;
    private Vector2 _top;
    private Vector2 _chooose;

    public bool isClick => _clickMark.IsHeld;

    /// <summary>The click mark's age, while it is set.</summary>
    public float tempTime => isClick ? (float)_clickMark.SinceTaken : 0;

    public void ShowShopType(ShopType type)
    {
        // The value is an index below, so one outside the enum would throw.
        if (!Enum.IsDefined(type))
            return;

        // Tabs and panels both keep the order of ShopType: 2 turns on GoldVipToggle and shows the
        // gold panel.
        Toggle[] tabs = [ScoreToggle, SilverVipToggle, GoldVipToggle, BgToggle];
        tabs[(int)type].IsOn = true;
        CanvasGroups.ShowOnly(
            (int)type, ScorePanelCanvasGroup, SilverVipPanelCanvasGroup, GoldVipPanelCanvasGroup, BgPanelCanvasGroup);
    }

    public void DoBuyGoods(int tagItem)
    {
        // Item 0 gives GoodsItem1, which names both the object in the panel and the key in the
        // price table. With the normal table the payment layer gets score 60000 and amount 6.
        string name = $"{(ShopItem)tagItem}";
        Log.Info(name);
        if (GoodsItemListTransform.FindChild(name) is not { } pack)
            return;

        UIMgr.Open<ConfirmPayLayer>(
            ResDefine.SHOP_CONFIRMPAY_PREFAB,
            layer => layer.InitGoods(tagItem, _curConfig[name][1], AmountAt(pack, PackPrice)));
    }

    public void DoBuyVip(int tagItem)
    {
        Log.Info($"{(ShopItem)tagItem}");
        // Without a panel for that card there is no price to read, and nothing opens.
        if ((VipCard.Of(tagItem) == VipCard.Gold ? GoldVipItemListTransform : SilverVipItemListTransform) is { } card)
            ConfirmPayLayer.OpenForCard(tagItem, AmountAt(card, CardPrice));
    }

    public void OnClick() => _clickMark.TryTake();

    /// <summary>
    /// The event says nothing about bonuses, so the server is asked for them again.
    /// </summary>
    public void OnPaySuccess(object[] args) =>
        CtrMgr.shopCtr.Http_firstrecharge(WhileOpen(RefreshFirstChargeState));

    public void RefreshVipBtn(object[] args) => InitVipBtn();

    public void RefreshFirstChargeState()
    {
        for (int i = 0; i < PackCount; i++)
            Pack(i).Child("PreferentialImg").Get<CanvasGroup>().Alpha = CtrMgr.shopCtr.firstRechargeState[i] ? 1 : 0;
    }

    public void InitVipBtn()
    {
        // The marks only mirror lobbyCache, so it has to be up to date before UserSubscribeInfo is
        // raised.
        SilverGreySubBtn.Active = Me.lobbyCache.silverRenew == 1;
        GoldGreySubBtn.Active = Me.lobbyCache.goldRenew == 1;
    }

    protected override void OnCreated()
    {
        _eventDic[EventProtocol.UserInfoChange] = OnPaySuccess;
        _eventDic[EventProtocol.UserSubscribeInfo] = RefreshVipBtn;
    }

    /// <summary>
    /// PlayBtnsAni moves more than the owner itself, hence the children's tweens stop too.
    /// </summary>
    protected override void OnDisabled() => Owner.StopTweens(includeChildren: true);

    protected override void InitView()
    {
        // Has to come before PlayBtnsAni, which pushes Top and Chooose away and brings them back
        // to the positions stored here.
        InitShopLocation();
        this.BeginLoading();
        ShowPrices();
        InitVipBtn();
        // Loading ends only when the bonus marks show the server's answer.
        CtrMgr.shopCtr.Http_firstrecharge(WhileOpen(() =>
        {
            RefreshFirstChargeState();
            this.EndLoading();
        }));
        PlayBtnsAni();
    }

    private static Label LabelAt(SceneObject parent, string path) => parent.Child(path).Get<Label>();

    /// <summary>
    /// "￥30" gives "30"; ConfirmPayLayer then puts its own sign in front, which is a different
    /// character.
    /// </summary>
    private static string AmountAt(SceneObject parent, string path) => LabelAt(parent, path).Text.Replace("￥", "");

    private SceneObject Pack(int index) => GoodsItemListTransform.Child($"{(ShopItem)index}");

    private void InitShopLocation() => (_top, _chooose) = (Top.Position, Chooose.Position);

    private void ShowPrices()
    {
        // DoBuyGoods reads this same table, so the score in an order is the one on show.
        _curConfig = _shopConfig[Channel.IsChannelSDK() && _shopConfig.ContainsKey("channel") ? "channel" : "normal"];
        for (int i = 0; i < PackCount; i++)
        {
            var pack = Pack(i);
            string[] texts = _curConfig[pack.Name];
            LabelAt(pack, "PreferentialImg/Text").Text = texts[0];
            LabelAt(pack, "ScoreNum").Text = texts[1];
            LabelAt(pack, PackPrice).Text = texts[2];
        }
        SilverVipItemListTransform?.Child(CardPrice).Get<Label>().Text = _curConfig["GoodsItemSilver"][0];
        GoldVipItemListTransform?.Child(CardPrice).Get<Label>().Text = _curConfig["GoodsItemGold"][0];
    }

    private void PlayBtnsAni()
    {
        Top.Y += 100;
        Top.MoveToY(_top.Y, 0.5f);
        Chooose.Y -= Display.Size.Y;
        Chooose.MoveToY(_chooose.Y, 1);

        // Transparent until the sequence's own call at time 0, so the goods aren't seen before it
        // runs.
        goodsItemList.Alpha = 0;
        Owner.BumpIn(goodsItem, Display.Size.X).InsertCall(0, () => goodsItemList.Alpha = 1);
    }
}
