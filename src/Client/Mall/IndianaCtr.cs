namespace DouDiZhu.Client;

/// <summary>
/// The requests of the exchange mall and the raffle. It keeps the last reply of each kind for the panels to read, and
/// calls back whether or not the panel that asked is still there.
/// </summary>
public sealed class IndianaCtr : ACtrBase
{
    public ProductList? productList { get; set; }
    public IndianList? indianaList { get; set; }

    /// <summary>The player's codes in the draw last asked about, separated by commas.</summary>
    public string myCode { get; set; } = "";
    public RecordExchange? recordExchange { get; set; }
    public RecordIndiana? recordIndiana { get; set; }
    public LotteryRecord? lotteryRecord { get; set; }

    public void Http_productList(VoidDelegate? callback = null) => Load<ProductList>(
        Ask(ApiRoutes.ProductList, "ProductType", 0),
        list => productList = list,
        callback,
        refusal => Tip.Show(refusal.message));

    public void Http_initIndianInfo(VoidDelegate? callback = null) => Load<IndianList>(
        Ask(ApiRoutes.InitIndianInfo), list => indianaList = list, callback, _ => Tip.Show("加载失败"));

    public void Http_getChangeLog(VoidDelegate? callback = null) => Load<RecordExchange>(
        Ask(ApiRoutes.GetChangeLog, "page", 1, "perpagenum", 50), log => recordExchange = log, callback);

    /// <summary>The won prizes, which the server lists in the exchange log.</summary>
    public void Http_LotteryRecord(VoidDelegate? callback = null) =>
        Load<RecordExchange>(Ask(ApiRoutes.GetChangeLog), log => recordExchange = log, callback);

    public void Htpp_upsetRecord(VoidDelegate? callback = null) =>
        Load<RecordIndiana>(Ask(ApiRoutes.UpsetRecord), record => recordIndiana = record, callback);

    /// <param name="callback">Gets the reply's code, whatever it is, before the balances change.</param>
    /// <param name="form">The address form, inside which a refusal is explained.</param>
    public void Http_shopChangeNew(
        Action<int>? callback, string strAddress, string strNickName, string strPhone, int nProductID, SceneObject form)
    {
        var request = Ask(
            ApiRoutes.ShopChangeNew, "address", strAddress, "name", strNickName, "phone", strPhone,
            "productid", nProductID, "limitExchange", "official");
        NetHttp.Request(request, reply =>
        {
            var (code, change) = (reply.Code, reply.As<ShopChange>(NetHttp.IgnoreNullSetting));
            callback?.Invoke(code);
            if (code != 0)
                ExplainInside(form, change.message);
            else if (change.data is { } balances)
                Adopt(balances);
        });
    }

    /// <param name="nProductID">The period of the draw that was won.</param>
    public void Http_writeAddress(
        VoidDelegate? callback, string strAddress, string strNickName, string strPhone, int nProductID,
        VoidDelegate? onRefused = null)
    {
        var request = Ask(
            ApiRoutes.WriteAddress, "address", strAddress, "name", strNickName, "phoneNumber", strPhone,
            "period", nProductID);
        NetHttp.Request(request, reply => (reply.Refused() ? onRefused : callback)?.Invoke());
    }

    /// <summary>Buys codes. The new balance comes over the lobby connection.</summary>
    public void Http_sendRequestIndiana(VoidDelegate? callback, int nPeriod, int nIndianaCount, int nPosition)
    {
        var request = Ask(
            ApiRoutes.SendRequestIndiana, "period", nPeriod, "count", nIndianaCount, "position", nPosition);
        NetHttp.Request(request, reply =>
        {
            if (reply.Accepted)
                callback?.Invoke();
            else if (reply.Data.HasValue)
                Tip.Show(reply.Data.Text.Replace("金币", "福卡"));
        });
    }

    /// <summary>Calls back after a refusal too, with no codes: the last ones may belong to another draw.</summary>
    public void Http_myIndianaCode(VoidDelegate? callback, int nPeriod) =>
        NetHttp.Request(Ask(ApiRoutes.MyIndianaCode, "period", nPeriod), reply =>
        {
            myCode = reply.Accepted ? reply.Data.Text : "";
            callback?.Invoke();
        });

    private static NetData Ask(string route, params object[] pairs) => NetData.To(route, [.. pairs, "userid", Me.userInfo.userID]);

    /// <summary>Stores the reply whatever its code, and calls back only if that is success.</summary>
    private static void Load<T>(NetData request, Action<T?> store, VoidDelegate? callback, Action<T>? onRefused = null)
        where T : class
    {
        NetHttp.Request(request, Read, onNull: () => store(null));

        void Read(Json reply)
        {
            var (code, record) = (reply.Code, reply.As<T>(NetHttp.IgnoreNullSetting));
            store(record);
            if (code == 0)
                callback?.Invoke();
            else
                onRefused?.Invoke(record);
        }
    }

    private static void ExplainInside(SceneObject form, string refusal)
    {
        if (!form.IsAlive())
            return;

        UIMgr.Create<CommonMsg>(ResDefine.COMMON_MSG_PREFAB, form)
            .Init(refusal, () => form.Get<IndianaSelectAreaClick>().OnClickClose(), MsgType.Both);
    }

    private static void Adopt(ShopUserInfo balances)
    {
        Me.userInfo.score = balances.score;
        Me.userInfo.vScore = balances.vscore;
        GlobalEvent.DispatchEvent(EventProtocol.UserInfoChange);
    }
}
