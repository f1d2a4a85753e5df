namespace DouDiZhu.Client;

/// <summary>
/// A panel with a text, which its first click answers and closes. The cancel and close buttons work alike in every
/// box; its type says which buttons call back.
/// </summary>
public abstract class MessageBox : UIBase
{
    public Label textMain = null!;

    protected MsgType _callType;
    protected VoidDelegate? _callback;
    protected VoidDelegate? _cancleCallBack;

    private bool _isAnswered;

    public void OnClickCancel()
    {
        Log.Trace(GetType());
        Answer(_callType switch
        {
            MsgType.Both => _cancleCallBack,
            MsgType.Cancle => _callback,
            _ => null,
        });
    }

    public void OnClickClose()
    {
        Log.Trace(GetType());
        Answer(null);
    }

    protected override void OnStart()
    {
        base.OnStart();
        UIMgr.PlayOpenAni(Owner);
    }

    /// <summary>The buttons stay on screen while the box closes; a double click must not call back twice.</summary>
    protected void Answer(VoidDelegate? callback)
    {
        if (_isAnswered)
            return;

        _isAnswered = true;
        UIMgr.PlayCloseAni(Owner);
        callback?.Invoke();
    }
}
