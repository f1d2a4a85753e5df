using System.Globalization;

namespace DouDiZhu.Client;

public sealed class ModifyNickNameCtr : ACtrBase
{
    /// <summary>By the number of earlier changes; the last holds from there on.</summary>
    private static readonly int[] Prices = [0, 200_000, 500_000, 1_000_000];

    public int nModifyNiakNameNeedScore { get; private set; }

    /// <summary>False after a failed answer, whose code can't be told from a number of changes.</summary>
    public bool IsPriceKnown { get; private set; }

    public void SetNeedScore(int changes) => nModifyNiakNameNeedScore = Prices[Math.Clamp(changes, 0, Prices.Length - 1)];

    /// <summary>Calls back with the number of earlier changes, or with the code of a failure.</summary>
    public void Http_whetherChange(Action<int> callback) => NetHttp.Request(
        NetData.To(ApiRoutes.WhetherChange, "userid", Me.userInfo.userID, "examPackage", "official"),
        reply =>
        {
            IsPriceKnown = reply.Accepted;
            int changes = IsPriceKnown ? reply.Data.As<int>() : 0;
            SetNeedScore(changes);
            callback(IsPriceKnown ? changes : reply.Code);
        });

    /// <summary>Calls back with 0 if the name is free.</summary>
    public void Http_checkNickname(Action<int> callback, string nickName) =>
        NetHttp.Request(NetData.To(ApiRoutes.CheckNickname, "nickname", nickName), reply => callback(reply.Code));

    public void Http_changeName(VoidDelegate? callback, string nickName) => NetHttp.Request(
        NetData.ToChangeName(nickName, Me.userInfo.userID.ToString(CultureInfo.InvariantCulture)),
        reply =>
        {
            if (!reply.Refused())
                callback?.Invoke();
        });
}
