namespace DouDiZhu.Client;

/// <summary>Opens the panels that several of the lobby's buttons lead to.</summary>
public static class LobbyPanels
{
    public static bool IsShopOpen => SceneObject.Find(ResDefine.SHOP_LAYER_PREFAB) is not null;

    public static void OpenRoomList(GameIndex game) => UIMgr.Open<RoomLayer>(
        game == GameIndex.SanRenDDZ ? ResDefine.ROOMSanRenDDZ_LAYER_PREFAB : ResDefine.ROOMSiRenDDZ_LAYER_PREFAB,
        list => list.Init(game));

    public static void OpenRules(GameIndex game) =>
        UIMgr.Open<GameRuleLayer>(ResDefine.GAMERULE_LAYER_PREFAB, rules => rules.InitView(game));

    public static void OpenShop(ShopType tab) => BringUp(ResDefine.SHOP_LAYER_PREFAB).Get<ShopLayer>().ShowShopType(tab);

    public static void OpenMall() => BringUp(ResDefine.INDIANA_LAYER_PREFAB);

    /// <summary>Closes a full-screen list, and the lobby below it comes in again.</summary>
    public static void ReturnFrom(SceneObject list)
    {
        GlobalEvent.DispatchEvent(EventProtocol.BackHall);
        list.Destroy();
    }

    public static void AskToQuit()
    {
        if (Channel.NeedCallExit())
            Platform.CallExit();
        else
            UIMgr.Open(ResDefine.QUIT_GAME_PREFAB);
    }

    // Such a panel is named after its path, so that whoever wants it next finds the open one.
    private static SceneObject BringUp(string path)
    {
        var panel = SceneObject.Find(path) ?? UIMgr.Open(path);
        panel.Name = path;
        panel.BringToFront();
        return panel;
    }
}
