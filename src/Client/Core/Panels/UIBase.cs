namespace DouDiZhu.Client;

/// <summary>The base of every panel: its bus handlers live as long as it does, and its buttons click.</summary>
public class UIBase : Component
{
    public const string loadingName = "Loading";

    /// <summary>
    /// The one way a panel listens on the bus: filled when the panel is created, registered from its start to its
    /// destruction.
    /// </summary>
    protected readonly Dictionary<Enum, EventHandle> _eventDic = [];

    private CanvasGroup? canvasGroupPanelBG;

    /// <summary>The dimmer, where the template has one.</summary>
    protected CanvasGroup? CanvasGroupPanelBG =>
        canvasGroupPanelBG ??= Owner.FindChild("Main/PanelBG")?.TryGet<CanvasGroup>();

    /// <summary>Puts a spinner under the parent, or else under the panel's body.</summary>
    public void AddLoading(SceneObject? parent = null) =>
        UIMgr.Create(ResDefine.LOADING_PREFAB, parent ?? Owner.Child("Main")).Name = loadingName;

    public void RemoveLoading(SceneObject? parent = null)
    {
        if ((parent ?? Owner.FindChild("Main"))?.FindChild(loadingName) is not { } spinner)
            return;

        // It stays until the frame ends, and must not be taken for another spinner meanwhile.
        spinner.Name = "";
        spinner.Destroy();
    }

    public void AddLoading(object[] args) => AddLoading();

    public void RemoveLoading(object[] args) => RemoveLoading();

    public void ShowPanelBG() => CanvasGroupPanelBG?.Show(true);

    public void HidePanelBG() => CanvasGroupPanelBG?.Show(false);

    protected override void OnStart() => InitBase();

    protected override void OnDestroyed() => DestroyBase();

    /// <summary>
    /// A reply's handler that is dropped if the panel has closed meanwhile: the one guard against a late reply, for
    /// panels and their rows alike.
    /// </summary>
    protected VoidDelegate WhileOpen(VoidDelegate onReply) => () =>
    {
        if (!IsDestroyed)
            onReply();
    };

    protected Action<T> WhileOpen<T>(Action<T> onReply) => value =>
    {
        if (!IsDestroyed)
            onReply(value);
    };

    protected Action<T1, T2> WhileOpen<T1, T2>(Action<T1, T2> onReply) => (first, second) =>
    {
        if (!IsDestroyed)
            onReply(first, second);
    };

    protected void InitBase()
    {
        foreach (var (key, handle) in _eventDic)
            GlobalEvent.AddEvent(key, handle);
        UIMgr.AddEffectOnTrans(Owner);
    }

    protected void DestroyBase()
    {
        foreach (var (key, handle) in _eventDic)
            GlobalEvent.RemoveEvent(key, handle);
    }
}
