/*
 * Turns the input of the activities window into calls on ActionLayer: the toggles choose a panel,
 * and the bind button starts the promoter binding. Inviting opens a separate window.
 */
using System.Runtime.CompilerServices;

namespace DouDiZhu.Client;

public sealed class ActionClick : UIClick<ActionLayer>
{
    public void OnInviteFriendToggle(bool on) => OnToggle(on, ActionTypeToggle.ActionType_InviteFriend);

    public void OnReferencesToggle(bool on) => OnToggle(on, ActionTypeToggle.ActionType_References);

    public void OnNewActionToggle(bool on) => OnToggle(on, ActionTypeToggle.ActionType_NewAction);

    public void OnClickInviteFriend()
    {
        Log.Trace();
        UIMgr.Open(ResDefine.INVITE_LAYER_PREFAB);
    }

    public void OnClickSureBind()
    {
        Log.Trace();
        _layer.CheckBindPromoter();
    }

    public void OnClickClose()
    {
        Log.Trace();
        CloseUI();
    }

    public void OnClickLeftBtn(int index) { }

    /// <summary>
    /// The compiler fills in handler with the calling method's name, so the log tells the three
    /// toggles apart.
    /// </summary>
    private void OnToggle(bool on, ActionTypeToggle type, [CallerMemberName] string handler = "")
    {
        Log.Trace(member: handler);
        // A toggle that goes off must not bring its own panel back.
        if (on)
            _layer.ShowGamePanel(type);
    }
}
