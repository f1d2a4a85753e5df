/*
 * Closes the mail window, then asks for the removal of mails that are read or claimed.
 */
namespace DouDiZhu.Client;

public sealed class EmailClick : UIClick<EmailLayer>
{
    public void OnClickClose()
    {
        Log.Trace();
        CloseUI();
        // FindAll returns a separate list, so the loop does not depend on mailList staying
        // unchanged during removal.
        foreach (var mail in CtrMgr.emailCtr.mailList.FindAll(mail => mail.IsDone))
            CtrMgr.emailCtr.RemoveMail(mail.id, () => GlobalEvent.DispatchEvent(EventProtocol.UpdateRedPoint));
    }
}
