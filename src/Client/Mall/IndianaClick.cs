/*
 * Turns the mall's tabs into page switches on its layer and its buttons into opened panels or
 * closing.
 */
namespace DouDiZhu.Client;

public sealed class IndianaClick : UIClick<IndianaLayer>
{
    public void OnExchangeToggle(bool bFlage)
    {
        // The tab that goes off reports false, which is ignored so that the newly chosen tab picks
        // the page.
        if (bFlage)
            _layer.ShowIndianaPanel(IndianaPanelType.ExchangePanel);
    }

    public void OnIndianaToggle(bool bFlage)
    {
        if (bFlage)
            _layer.ShowIndianaPanel(IndianaPanelType.IndianaPanel);
    }

    public void OnRecordClick() => UIMgr.Open(ResDefine.INDIANA_EXCHANGERECORD_PREFAB);

    public void OnHelpClick() => UIMgr.Open(ResDefine.INDIANA_HELPLAYER_PREFAB);

    public void OnRewardClick() => UIMgr.Open(ResDefine.INDIANA_REWARDLAYER_PREFAB);

    public void OnClickClose()
    {
        Log.Trace();
        CloseUI();
    }
}
