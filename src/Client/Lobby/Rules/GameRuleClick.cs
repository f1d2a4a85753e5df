/*
 * Turns the tabs of the rules popup into calls of ShowRuleForGameType, one game for each tab.
 * ShowIf ignores the call for a tab being switched off, so only the newly chosen game is drawn.
 * The close button and the background both close the popup.
 */
namespace DouDiZhu.Client;

public sealed class GameRuleClick : UIClick<GameRuleLayer>
{
    public void OnShangHaiMJToggle(bool isOn) => ShowIf(isOn, GameIndex.ShanghaiMJ);

    public void OnShangHaiQMToggle(bool isOn) => ShowIf(isOn, GameIndex.SHQiaoMa);

    public void OnBaiDaMJToggle(bool isOn) => ShowIf(isOn, GameIndex.BaidaMJ);

    public void OnXueLiuMJToggle(bool isOn) => ShowIf(isOn, GameIndex.XLCH);

    public void OnShangHaiDDZToggle(bool isOn) => ShowIf(isOn, GameIndex.ShanghaiDDZ);

    public void OnSanRenDDZToggle(bool isOn) => ShowIf(isOn, GameIndex.SanRenDDZ);

    public void OnClickClose() => CloseUI();

    public void OnClickCancleBg() => CloseUI();

    private void ShowIf(bool isOn, GameIndex game)
    {
        if (isOn)
            _layer.ShowRuleForGameType(game);
    }
}
