namespace DouDiZhu.Client;

/// <summary>The profile, the VIP cards and the relief grant.</summary>
public sealed class PlayerInfoCtr : ACtrBase
{
    private const int SilverCard = 2;
    private const int GoldCard = 3;
    private const int MostScoreForRelief = 2999;

    public PlayerInfoData playerInfoData = new();

    /// <summary>Calls back only if renaming is switched off.</summary>
    public void GetModifyNikeNameButtonState(VoidDelegate? callback) =>
        NetHttp.Request(NetData.To(ApiRoutes.SwitchDdz, "source", "office"), reply =>
        {
            if (reply.Code == 1)
                callback?.Invoke();
        });

    public void GetPlayerInfo(VoidDelegate? callback) => NetHttp.Request(
        NetData.To(ApiRoutes.UserinfoFull,
            "games", "shanghaiddz,sanrenddz", "userid", Me.userInfo.userID, "package", ServerLocal.APP_ENGINE),
        reply =>
        {
            if (reply.Accepted)
                playerInfoData = reply.Data.As<PlayerInfoData>(NetHttp.IgnoreNullSetting);
            callback?.Invoke();
        });

    /// <summary>Updates the days left on the player's own cards. An unlisted card keeps its count.</summary>
    public void GetVipCardInfo(VoidDelegate? callback) => AskForCards(Me.userInfo.userID, cards =>
    {
        var cache = Me.lobbyCache;
        if (cards is null)
            cache.nGoldDays = cache.nSilveryDays = 0;
        cache.nSilveryDays = cards?.FindLast(card => card.index == SilverCard)?.leftDays ?? cache.nSilveryDays;
        cache.nGoldDays = cards?.FindLast(card => card.index == GoldCard)?.leftDays ?? cache.nGoldDays;
        callback?.Invoke();
    });

    /// <summary>Calls back by the best card that any user holds.</summary>
    public void GetVipCardInfo(
        VoidDelegate? golddelegate, VoidDelegate? silverdelegate, VoidDelegate? normaldelegate, long userId) =>
        AskForCards(userId, cards =>
        {
            bool Holds(int index) => cards?.Exists(card => card.index == index && card.leftDays > 0) == true;
            (Holds(GoldCard) ? golddelegate : Holds(SilverCard) ? silverdelegate : normaldelegate)?.Invoke();
        });

    public void GetVipIsRenew(VoidDelegate? callback) =>
        NetHttp.Request(NetData.To(ApiRoutes.IsRenew, "userid", Me.userInfo.userID), reply =>
        {
            if (reply.As<VipIsRenew>() is { code: 0 } flags)
                (Me.lobbyCache.silverRenew, Me.lobbyCache.goldRenew) = (flags.yinka, flags.jinka);
            callback?.Invoke();
        });

    /// <summary>Asks for the grant that helps a player who is nearly out of score, once in a session.</summary>
    public void Http_relief(Action<string>? callback)
    {
        if (!Me.lobbyCache.bCanGetDole || Me.userInfo.score > MostScoreForRelief)
            return;
        NetHttp.Request(NetData.To(ApiRoutes.OnceRelief, "userid", Me.userInfo.userID, "examPackage", "official"), reply =>
        {
            if (!reply.Accepted)
                return;
            var message = reply.Data.Text;
            Me.lobbyCache.bCanGetDole = false;
            UIMgr.Open<CommonMsg>(
                ResDefine.COMMON_RELIEFGOLD_PREFAB, box => box.Init(message, () => callback?.Invoke(message), MsgType.None));
            GlobalEvent.DispatchEvent(EventProtocol.UserInfoChange);
        });
    }

    // Otherwise a failed reply would show the record of the account that was logged in before.
    public override void Clear() => playerInfoData = new();

    private static void AskForCards(long userId, Action<List<Item>?> callback) => NetHttp.Request(
        NetData.To(ApiRoutes.VipCardInfo, "userid", userId),
        reply => callback(reply.Accepted ? reply.As<VipInfoItems>().data : null));

    public sealed class VipInfoItems
    {
        public int code;
        public List<Item>? data;
    }

    public sealed class Item
    {
        public int index, leftDays;
    }

    public sealed class VipIsRenew
    {
        public int code, yinka, jinka;
    }
}
