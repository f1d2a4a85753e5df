/*
 * Creates an effect's prefab under this component's object and leaves its end to
 * AnimCompleteDestroy, which gets the caller's callback. The public methods differ in the template
 * they pass to Play, except the last-cards warning, which is a mark on a head.
 */
using static DouDiZhu.Client.DDZConfig;

namespace DouDiZhu.Client;

/// <summary>Plays the table's effects in the middle of its object. Each calls back, and is gone, when it ends.</summary>
public sealed class PlayEffectAni : Component
{
    public SceneObject[] tips = [];
    public Vector2[] _pos = [];

    public void PlayFeiJiAni(VoidDelegate? callback = null) => Play(EFFECT_FEIJI, callback);

    public void PlayHuoJianAni(VoidDelegate? callback = null) => Play(EFFECT_HUOJIAN, callback);

    public void PlayLianDuiAni(VoidDelegate? callback = null) => Play(EFFECT_LIANDUI, callback);

    public void PlayShunZiAni(VoidDelegate? callback = null) => Play(EFFECT_SHUNZI, callback);

    public void PlayBombAni(VoidDelegate? callback = null) => Play(EFFECT_BOMB, callback);

    public void PlayChunTianAni(VoidDelegate? callback = null) => Play(EFFECT_CHUNTIAN, callback);

    /// <summary>
    /// Creates nothing and takes no callback: the head's own mark is turned on and stays until the
    /// head is cleared.
    /// </summary>
    public void PlayBaoJingAni(int localPos) => TableParts.HeadAt(localPos).SetBaoJing(true);

    public void PlayEffectTomatoAni() { }

    /// <summary>
    /// Holds the tips' world positions as they were at the start, in the order of tips.
    /// </summary>
    protected override void OnStart() => _pos = Array.ConvertAll(tips, tip => tip.WorldPosition);

    private void Play(string template, VoidDelegate? callback) =>
        UIMgr.Create(template, Owner).Add<AnimCompleteDestroy>().SetCallBack(callback);
}
