/*
 * Passes the task panel's toggles and its close button on to the layer. A toggle reports being
 * switched off as well as on, so the handlers that show a panel act only on the latter.
 */
namespace DouDiZhu.Client;

public sealed class TaskClick : UIClick<TaskLayer>
{
    public void OnClickClose()
    {
        Log.Trace();
        CloseUI();
    }

    public void OnSanRenDDZToggle(bool on)
    {
        if (on)
            _layer.ShowGamePanel(GameTypeToggle.GameType_SanRenDDZ);
    }

    public void OnSiRenDDZToggle(bool on)
    {
        if (on)
            _layer.ShowGamePanel(GameTypeToggle.GameType_SiRenDDZ);
    }

    /// <summary>
    /// TaskLayer hooks this to each sub-tab's toggle and hands over that toggle, which is then
    /// switched on with its page.
    /// </summary>
    public void OnSanRenDDZItemBtnToggle(bool on, SanRenDDZPanelType type, Toggle toggle)
    {
        if (on)
            _layer.ShowSanRenDDZItemPanel(type, toggle);
    }

    public void OnSiRenDDZItemBtnToggle(bool on, SiRenDDZPanelType type, Toggle toggle)
    {
        if (on)
            _layer.ShowSiRenDDZItemPanel(type, toggle);
    }

    public void OnSanRenToggle(int index) => Log.Info($"OnSanRenToggle {index}");
}
