/*
 * Handles the buttons of the profile layer. The card, score and mall handlers open their target
 * first and then close the profile, while the edit panels and the avatar picker open without
 * closing it.
 */
namespace DouDiZhu.Client;

public sealed class PlayerInfoClick : UIClick<PlayerInfoLayer>
{
    /// <summary>
    /// Keyed by the number that the pressed button passes to OnModifyBtn: 2 opens the password
    /// panel, and a number outside 1 to 3 is only logged.
    /// </summary>
    private static readonly Dictionary<int, string> ModifyPanels = new()
    {
        [1] = ResDefine.PLAYERINFO_MODIFYNICKNAME_PREFAB,
        [2] = ResDefine.PLAYERINFO_MODIFYPASSWORD_PREFAB,
        [3] = ResDefine.PLAYERINFO_BINDPHONE_PREFAB,
    };

    public void OnClickClose()
    {
        Log.Trace();
        CloseUI();
    }

    public void OnMonthCardBtn()
    {
        Log.Trace();
        LeaveForShop(ShopType.ShopType_GoldVip);
    }

    public void OnWeekCardBtn()
    {
        Log.Trace();
        LeaveForShop(ShopType.ShopType_GoldVip);
    }

    public void OnScoreBtn()
    {
        Log.Trace();
        LeaveForShop(ShopType.ShopType_Score);
    }

    public void OnVScoreBtn()
    {
        Log.Trace();
        LobbyPanels.OpenMall();
        CloseUI();
    }

    public void OnModifyBtn(int nIndex)
    {
        Log.Info("[PlayerInfoClick.OnModifyBtn:{0}]", nIndex);
        if (ModifyPanels.TryGetValue(nIndex, out var path))
            UIMgr.Open(path);
    }

    public void OnChangeHead() => UIMgr.Open(ResDefine.PLAYERINFO_MODIFYHEAD_PREFAB);

    private void LeaveForShop(ShopType tab)
    {
        LobbyPanels.OpenShop(tab);
        CloseUI();
    }
}
