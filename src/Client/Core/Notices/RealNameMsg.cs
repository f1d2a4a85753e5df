/*
 * Shows a text whose confirm button runs the callback, at most once through Answer; the type stays
 * None, so the inherited cancel button calls nothing back.
 */
namespace DouDiZhu.Client;

/// <summary>The one-button notice of the real-name rules.</summary>
public sealed class RealNameMsg : MessageBox
{
    public static RealNameMsg Show(string content, VoidDelegate? callback = null) =>
        UIMgr.Open<RealNameMsg>(ResDefine.REALNAME_MSG_PREFAB, notice => notice.Init(content, callback));

    public void Init(string content, VoidDelegate? callback)
    {
        textMain.Text = content;
        _callback = callback;
    }

    public void OnClickConfirm()
    {
        Log.Trace();
        Answer(_callback);
    }
}
