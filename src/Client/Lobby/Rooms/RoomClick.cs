/*
 * Passes the room list's buttons on to RoomLayer and LobbyPanels. Quick start takes the same path
 * as a tier button, with QUICK_START as its row, and the variant toggles act only when switched
 * on.
 */
namespace DouDiZhu.Client;

public sealed class RoomClick : UIClick<RoomLayer>
{
    public void OnClickRoom(int row) => _layer.OnEnterGame(row);

    public void OnClickQuickStart() => _layer.OnEnterGame(RoomLayer.QUICK_START);

    public void OnClickBack() => LobbyPanels.ReturnFrom(Owner);

    public void OnClickRule() => LobbyPanels.OpenRules(_layer._gameIndex);

    public void OnNoShufflyToggle(bool isOn)
    {
        if (isOn)
            _layer.SetVariant(GameEnum.RoomType.NoShuffly);
    }

    public void OnClassicToggle(bool isOn)
    {
        if (isOn)
            _layer.SetVariant(GameEnum.RoomType.Classic);
    }
}
