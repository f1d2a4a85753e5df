/*
 * Remembers which score packs still carry their first-recharge bonus, for ShopLayer to show.
 * Http_firstrecharge turns the server's list of used prices into flags; a refused reply leaves
 * them alone and skips the callback.
 */
namespace DouDiZhu.Client;

public sealed class ShopCtr : ACtrBase
{
    /// <summary>
    /// In the order of GoodsItem1 to GoodsItem6, because ShopLayer finds a pack's flag by index.
    /// </summary>
    private static readonly string[] PackPrices = ["6", "30", "68", "168", "288", "588"];

    /// <summary>For each score pack, whether its first-recharge bonus is still to be had.</summary>
    public bool[] firstRechargeState { get; private set; } = OpenBonuses(used: []);

    public void Http_firstrecharge(VoidDelegate? Delegate) => NetHttp.Request(
        NetData.To(ApiRoutes.Firstrecharge, "userid", Me.userInfo.userID, "os", Channel.GetMySQLType()),
        reply =>
        {
            if (!reply.Accepted)
                return;

            // A null or empty list leaves the flags as they were.
            if (reply.As<FirstRechargeResult>().data is [_, ..] used)
                firstRechargeState = OpenBonuses(used);
            Delegate?.Invoke();
        });

    public override void Clear() => firstRechargeState = OpenBonuses(used: []);

    /// <summary>
    /// Used prices "6" and "68" give false, true, false, true, true, true.
    /// </summary>
    private static bool[] OpenBonuses(List<string> used) => Array.ConvertAll(PackPrices, price => !used.Contains(price));
}

public sealed class FirstRechargeResult
{
    public int code;

    /// <summary>The prices whose bonus is used up.</summary>
    public List<string>? data;
}
