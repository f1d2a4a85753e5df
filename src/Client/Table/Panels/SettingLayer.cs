namespace DouDiZhu.Client.DDZ;

/// <summary>The settings at the table, with a page for each game.</summary>
public sealed class SettingLayer : UIBase
{
    /// <summary>The stored side of the play button: 0 left, 1 right.</summary>
    public const string ButtonSideKey = "BtnPosition";

    public SceneObject cancleBg = null!;

    // The Shanghai page.
    public Toggle putong = null!;
    public Toggle shanghai = null!;
    public Toggle music = null!;
    public Toggle effect = null!;
    public Toggle btnPos1 = null!;
    public Toggle btnPos2 = null!;

    // The three-player page.
    public Toggle music1 = null!;
    public Toggle effect1 = null!;
    public Toggle btnPos3 = null!;
    public Toggle btnPos4 = null!;

    public CanvasGroup shddzSettingCanvasGroup = null!;
    public CanvasGroup srddzSettingCanvasGroup = null!;
    public SettingType type;

    private int _interBtnPosition = 1;

    public void InitView(SettingType typestr)
    {
        type = typestr;
        ShowSettingPanel();
    }

    /// <summary>Sets the side of the play button.</summary>
    public void SetInteractionLanguage(int inter)
    {
        var side = inter == 0 ? 0 : 1;
        if (side == _interBtnPosition)
            return;

        _interBtnPosition = side;
        LocalCache.SetInt(ButtonSideKey, side);
    }

    public void SetBtnPos()
    {
        if (_interBtnPosition is 0 or 1)
            TableParts.Buttons.PlacePlayButton(onRight: _interBtnPosition == 1);
    }

    // The toggles are set silently, or merely opening the panel would turn the volumes up to full.
    protected override void OnStart()
    {
        base.OnStart();
        _interBtnPosition = LocalCache.GetInt(ButtonSideKey, 1);
        Set(AudioMgr.Instance.GetMusicVolume() != 0, music, music1);
        Set(AudioMgr.Instance.GetEffectVolume() != 0, effect, effect1);
        Set(true, AudioMgrEx.GetInteractionLanguage() == 0 ? putong : shanghai);
        Set(true, _interBtnPosition == 0 ? [btnPos1, btnPos3] : [btnPos2, btnPos4]);
        SetBtnPos();

        static void Set(bool isOn, params Toggle[] toggles) => Array.ForEach(toggles, toggle => toggle.SetSilently(isOn));
    }

    private void ShowSettingPanel()
    {
        if (!Enum.IsDefined(type))
            return;

        shddzSettingCanvasGroup.Show(type == SettingType.SHDDZ);
        srddzSettingCanvasGroup.Show(type == SettingType.SRDDZ);
    }
}

public enum SettingType
{
    SRDDZ,
    SHDDZ,
}
