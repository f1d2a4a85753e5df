using System.Diagnostics.CodeAnalysis;

namespace DouDiZhu.Client;

/// <summary>The message box. It keeps itself above every other panel, and each of its buttons closes it.</summary>
public sealed class CommonMsg : MessageBox
{
    private const float LoneButtonX = 16;

    /// <summary>The captions, each inside its button's object; the update box has none of them.</summary>
    [AllowNull] public Image confirm = null!;
    [AllowNull] public Image cancel = null!;
    [AllowNull] public SceneObject close = null!;

    /// <summary>The two button groups of the update box.</summary>
    public CanvasGroup? updateCanvasGroup;
    public CanvasGroup? failCanvasGroup;

    /// <summary>Opens a box with two buttons, of which <paramref name="type"/> names those that call back.</summary>
    public static CommonMsg Show(string content, VoidDelegate? callback = null, MsgType type = MsgType.OK) =>
        Open(box => box.Init(content, callback, type));

    /// <summary>Opens a box with a callback for each button; at the table they lead to the shop and back.</summary>
    public static CommonMsg Ask(
        string content, VoidDelegate? onConfirm, VoidDelegate? onCancel = null, bool isgame = false) =>
        Open(box => box.Init(content, onConfirm, onCancel, isgame));

    /// <summary>Opens a box with one button.</summary>
    public static CommonMsg Tell(string content, VoidDelegate? callback = null, bool haveclose = true) =>
        Open(box => box.InitSbt(content, callback, haveclose));

    public void Init(string content, VoidDelegate? callback, MsgType type)
    {
        SetUp(content, type, callback, null);
        SetCaptions(isgame: false);
    }

    public void Init(string content, VoidDelegate? onConfirm, VoidDelegate? onCancel, bool isgame)
    {
        SetUp(content, MsgType.Both, onConfirm, onCancel);
        SetCaptions(isgame);
    }

    public void InitSbt(string content, VoidDelegate? callback, bool haveclose)
    {
        SetUp(content, MsgType.OK, callback, null);
        close.Active = haveclose;
        confirm.Owner.Parent!.X = LoneButtonX;
        cancel.Owner.Parent!.Active = false;
    }

    /// <param name="isupdate">The offer of a new version, rather than the notice of a failed connection.</param>
    public void UpdateInit(bool isupdate, string content, VoidDelegate? onConfirm, VoidDelegate? onCancel)
    {
        SetUp(content, MsgType.Both, onConfirm, onCancel);
        updateCanvasGroup?.Show(isupdate);
        failCanvasGroup?.Show(!isupdate);
    }

    public void OnClickConfirm()
    {
        Log.Trace();
        Answer(_callType is MsgType.OK or MsgType.Both ? _callback : null);
    }

    protected override void OnUpdate() => Owner.BringToFront();

    private static CommonMsg Open(Action<CommonMsg> init) => UIMgr.Open(ResDefine.COMMON_MSG_PREFAB, init);

    private void SetUp(string content, MsgType type, VoidDelegate? callback, VoidDelegate? cancelCallback)
    {
        textMain.Text = content;
        (_callType, _callback, _cancleCallBack) = (type, callback, cancelCallback);
    }

    private void SetCaptions(bool isgame)
    {
        confirm.Sprite = ResourceIO.GetSprite(isgame ? ResDefine.COMMON_IMG_GOSHOP : ResDefine.COMMON_IMG_SURE);
        cancel.Sprite = ResourceIO.GetSprite(isgame ? ResDefine.COMMON_IMG_RETURN : ResDefine.COMMON_IMG_CANCEL);
    }
}

/// <summary>Which buttons of a message box call back.</summary>
public enum MsgType
{
    None,
    OK,
    Cancle,
    Both,
}
