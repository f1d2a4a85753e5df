namespace DouDiZhu.Client;

public sealed class ExchangeRecordClick : UIClick<ExchangeRecordLayer>
{
    // The value needn't be looked at: the tab that goes on reports after the one that goes off.
    public void OnExchangeToggle(bool isOn) => _layer.DoExchangeToggle();

    public void OnIndianaToggle(bool isOn) => _layer.DoIndianaToggle();

    public void OnClickClose()
    {
        Log.Trace();
        CloseUI();
    }
}
