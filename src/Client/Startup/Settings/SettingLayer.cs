/*
 * InitView shows the version and the player, then reads the volumes in force and connects the two
 * sound toggles to match. A change takes effect at once, but is saved when the panel is closed or
 * destroyed. The remaining entries open other panels or web pages, which share the page object
 * that Init hands over.
 */
namespace DouDiZhu.Client;

/// <summary>The lobby's settings: sound, picture quality, the account's entries and the policy pages.</summary>
public sealed class SettingLayer : PopupLayer
{
    private const float EFFECT_VOLUME = 0.15f;
    private const float MUSIC_VOLUME = 0.5f;

    public Toggle AudioToggle = null!;
    public Toggle MusicToggle = null!;
    public Image HeadImage = null!;
    public Label NickNameText = null!;
    public Label VersionText = null!;

    /// <summary>By quality level: low, middle, high.</summary>
    public Toggle[] qualityToggles = [];

    private SceneObject? uniwebLayer;
    private CanvasGroup AudioCanvasGroupOn = null!;
    private CanvasGroup AudioCanvasGroupOff = null!;
    private CanvasGroup MusicCanvasGroupOn = null!;
    private CanvasGroup MusicCanvasGroupOff = null!;
    private bool bAudioFlage;
    private bool bMusicFlage;

    /// <summary>
    /// Put together at each read, since it includes the deployment's address and the contact
    /// details. The empty first item makes a blank top line, and no-break spaces indent the two
    /// paragraphs below it.
    /// </summary>
    private static string WithdrawalText
    {
        get
        {
            var indent = new string('\u00A0', 8);
            return string.Join('\n',
                "",
                indent + "撤回授权后，霁川斗地主将无法继续为您提供您所撤回授权对应的服务，APP将无法正常使用并退出。",
                indent + "如您在撤销授权过程中遇到任何问题，我们为您提供了多种24小时咨询通道，供您选择：",
                $"在线客服：您可访问{Config.Deployment.SiteUrl}与我们咨询联系；",
                $"人工客服：您可以拨打{ServerLocal.CUSTOMER_PHONE_NUMBER}客服电话，与我们咨询联系；",
                $"人工QQ：您可以通过QQ：{ServerLocal.CUSTOMER_QQ_NUMBER}与我们咨询联系；");
        }
    }

    public void Init(SceneObject? uniweb) => uniwebLayer = uniweb;

    /// <summary>
    /// Mutes by setting the volume to 0. The two faces swap by alpha, so one is opaque while the
    /// other is clear; switching on sets the fixed EFFECT_VOLUME, not the volume before muting.
    /// </summary>
    public void OnAudioChangeValue(bool isOn)
    {
        bAudioFlage = isOn;
        (AudioCanvasGroupOn.Alpha, AudioCanvasGroupOff.Alpha) = isOn ? (1, 0) : (0, 1);
        AudioMgr.Instance.SetEffectVolume(isOn ? EFFECT_VOLUME : 0);
    }

    public void OnMusicChangeValue(bool isOn)
    {
        bMusicFlage = isOn;
        (MusicCanvasGroupOn.Alpha, MusicCanvasGroupOff.Alpha) = isOn ? (1, 0) : (0, 1);
        AudioMgr.Instance.SetMusicVolume(isOn ? MUSIC_VOLUME : 0);
    }

    /// <summary>
    /// The reply's code goes straight to RealNameNotice, which picks the message; this panel keeps
    /// nothing of it.
    /// </summary>
    public void OnRealName() => CtrMgr.realNameCtr.Http_IsAuthentication(RealNameNotice.Show);

    public void ShowOldPrivacyLayer() =>
        UIMgr.Open<OldprivacyLayer>(ResDefine.OLDPRIVACY_LAYER_PREFAB, panel => panel.InitView(uniwebLayer));

    public void ShowRevokeauthoconfirem()
    {
        // Ask returns the box it opened, which lets the text and size be adjusted afterwards for
        // this long message.
        var box = CommonMsg.Ask(WithdrawalText, Platform.callClearPermission, () => UIMgr.PlayCloseAni(Owner));
        (box.textMain.Align, box.textMain.FontSize) = (Alignment.TopLeft, 20);

        // The text is several times as long as the box's usual ones.
        box.Owner.Child("Main").Size = new Vector2(720, 370);
    }

    public void ShowUniWebLayer(int type) => WebViewUI.OpenBeside(uniwebLayer, type);

    protected override void InitView()
    {
        VersionText.Text = $"版本信息:{App.Version}";
        HeadImage.Sprite = HeadUtil.GetHeadSpriteByIndex(Me.userInfo.head);
        NickNameText.Text = Me.userInfo.nickName;

        (AudioCanvasGroupOn, AudioCanvasGroupOff) = Faces(AudioToggle);
        (MusicCanvasGroupOn, MusicCanvasGroupOff) = Faces(MusicToggle);
        // Any volume above zero counts as on. With music at 0 the flag is false, so Connect shows
        // the Off face and sets the volume to 0 again.
        bAudioFlage = AudioMgr.Instance.GetEffectVolume() > 0;
        bMusicFlage = AudioMgr.Instance.GetMusicVolume() > 0;
        // Both pairs of faces must be found before this, because Connect calls the handler at once
        // and the handler sets their alpha.
        Connect(AudioToggle, bAudioFlage, OnAudioChangeValue);
        Connect(MusicToggle, bMusicFlage, OnMusicChangeValue);
        // The level is used as an index, so it must lie within the array; level 1 turns on the
        // middle toggle.
        qualityToggles[AppMgr.GetQualityLevel()].IsOn = true;
    }

    protected override void OnDestroyed()
    {
        // Saves the volumes however the panel comes to be destroyed, not just through its close
        // button. Nothing is saved if the audio manager is already gone.
        AudioMgr.Instance?.Save();
        base.OnDestroyed();
    }

    /// <summary>
    /// Each sound toggle must have children named "On" and "Off", each with a CanvasGroup.
    /// </summary>
    private static (CanvasGroup On, CanvasGroup Off) Faces(Toggle toggle) =>
        (toggle.Owner.Child("On").Get<CanvasGroup>(), toggle.Owner.Child("Off").Get<CanvasGroup>());

    /// <summary>
    /// The state is set silently before the handler is attached, then the handler is called once by
    /// hand. Faces and volume so agree with the toggle from the start, without counting on a change
    /// event.
    /// </summary>
    private static void Connect(Toggle toggle, bool isOn, Action<bool> handler)
    {
        toggle.SetSilently(isOn);
        toggle.Changed += handler;
        handler(isOn);
    }
}
