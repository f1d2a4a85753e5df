namespace DouDiZhu.Client;

/// <summary>Plays a sound when its object appears.</summary>
public sealed class EffectSound : Component
{
    public string path = "";

    protected override void OnEnabled() => AudioMgr.Instance.PlayEffect(path);
}
