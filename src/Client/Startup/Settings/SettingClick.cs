/*
 * Routes the settings panel's input to SettingLayer, the audio and quality managers, or the
 * platform. OnCreated subscribes the quality toggles in code, so the layer's array must be filled
 * by then. Deleting the account goes through a question first.
 */
namespace DouDiZhu.Client;

public sealed class SettingClick : UIClick<SettingLayer>
{
    private const float DEFAULT_VOLUME = 0.15f;

    public void OnClickClose()
    {
        CloseUI();
        AudioMgr.Instance.Save();
    }

    public void OnClickQuality(int level, bool isOn)
    {
        // A toggle going off is ignored, so only the newly chosen level is applied.
        if (isOn)
            AppMgr.SetQuality(level);
    }

    public void OnMusicValueChange() => AudioMgr.Instance.SetMusicVolume(DEFAULT_VOLUME);

    public void OnEffectValueChange() => AudioMgr.Instance.SetEffectVolume(DEFAULT_VOLUME);

    public void OnClickAudio() => AudioMgr.Instance.PlayEffect(SoundDefine.BTN_CLICK);

    public void OnChangeAccount() => Login.LoginLayer.EnterToChangeAccount();

    public void OnLogoutAccount()
    {
        Log.Debug("注销账号后将无法找回");
        CommonMsg.Ask("注销账号后将无法找回，请慎重考虑", () => UIMgr.Open(ResDefine.LOGOUTACCOUNT_LAYER_PREFAB));
    }

    public void OnClickRealName() => _layer.OnRealName();

    public void OnClickOldPrivacy() => _layer.ShowOldPrivacyLayer();

    public void OnClickRevokeautho() => _layer.ShowRevokeauthoconfirem();

    public void OnClickUserList() => Platform.OnClickUserList($"{Me.userInfo.userID}");

    public void OnClickUrl(int type)
    {
        Log.Info($"[SettingClick.OnClickurl]{type}");
        _layer.ShowUniWebLayer(type);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // A toggle's position is its level, so the one at index 2 sets level 2, high. Each pass
        // has its own level variable, which its lambda keeps.
        foreach (var (level, toggle) in _layer.qualityToggles.Index())
            toggle.Changed += isOn => OnClickQuality(level, isOn);
    }
}
