namespace DouDiZhu.Client;

/// <summary>A panel with a text, which its first click answers and closes.</summary>
public abstract class MessageBox : UIBase
{
    public Label textMain = null!;

    private bool _isAnswered;

    protected override void OnStart()
    {
        base.OnStart();
        UIMgr.PlayOpenAni(Owner);
    }

    /// <summary>What the cancel button of a box of this type calls.</summary>
    protected static VoidDelegate? CancelCallback(MsgType type, VoidDelegate? callback, VoidDelegate? onCancel) =>
        type switch
        {
            MsgType.Both => onCancel,
            MsgType.Cancle => callback,
            _ => null,
        };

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
