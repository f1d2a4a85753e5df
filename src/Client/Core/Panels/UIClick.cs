namespace DouDiZhu.Client;

/// <summary>The base of a panel's button handlers, on the same object as the panel <typeparamref name="T"/>.</summary>
public class UIClick<T> : Component where T : UIBase
{
    private T? _Layer;

    protected T _layer => _Layer ??= Get<T>();

    public virtual void OpenUI() => UIMgr.PlayOpenAni(Owner);

    /// <summary>Plays the close animation, calls back and destroys the panel.</summary>
    public virtual void CloseUI(VoidDelegate? callback = null) => UIMgr.PlayCloseAni(Owner, callback);

    protected override void OnCreated() => InitBase();

    protected void InitBase() { }
}
