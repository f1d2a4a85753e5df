namespace DouDiZhu.Client;

/// <summary>Gives the button on its object the click sound.</summary>
public sealed class BtnClickComponent : Component
{
    protected override void OnCreated() =>
        Get<Button>().Clicked += () => AudioMgr.Instance.PlayEffect(SoundDefine.BTN_CLICK);
}
