/*
 * Applies the toggles of the settings panel as they change. Sound and language go straight to the
 * audio managers, while the side of the play button goes through the layer, which stores it.
 */
namespace DouDiZhu.Client.DDZ;

public sealed class SettingClick : UIClick<SettingLayer>
{
    public void OnClickCancleBg()
    {
        Log.Trace();
        Owner.Active = false;
    }

    /// <summary>
    /// The toggle being switched off reports too; only the one switched on may set the language.
    /// </summary>
    public void OnPuTongCheck(bool isOn)
    {
        if (isOn)
            AudioMgrEx.SetInteractionLanguage(0);
    }

    public void OnShangHaiCheck(bool isOn)
    {
        if (isOn)
            AudioMgrEx.SetInteractionLanguage(1);
    }

    public void OnMusicCheck(bool isOn)
    {
        Log.Trace();
        AudioMgr.Instance.SetMusicVolume(isOn ? 1 : 0);
    }

    public void OnEffectCheck(bool isOn)
    {
        Log.Trace();
        AudioMgr.Instance.SetEffectVolume(isOn ? 1 : 0);
    }

    public void OnBtnPos1Check(bool isOn)
    {
        Log.Trace();
        if (isOn)
            ChooseSide(0, _layer.btnPos1);
    }

    public void OnBtnPos2Check(bool isOn)
    {
        Log.Trace();
        if (isOn)
            ChooseSide(1, _layer.btnPos2);
    }

    /// <summary>
    /// The side is stored before SetBtnPos, which reads it to place the button. The toggle is set
    /// silently so that its handler does not run again.
    /// </summary>
    private void ChooseSide(int side, Toggle toggle)
    {
        _layer.SetInteractionLanguage(side);
        toggle.SetSilently(true);
        _layer.SetBtnPos();
    }
}
