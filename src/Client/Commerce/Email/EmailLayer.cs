/*
 * Shows the mail list: InitView raises the loading sign and asks EmailCtr for the mail, and
 * BuildRows makes one row for each record. A refused request also ends in BuildRows, which then
 * shows the empty logo and drops the loading sign.
 */
namespace DouDiZhu.Client;

public sealed class EmailLayer : PopupLayer
{
    public SceneObject scrollContent = null!;
    public CanvasGroup EmptyLogoCanvasGroup = null!;

    protected override void OnCreated()
    {
        _eventDic[EmailDefine.EmailEvent.AddLoading] = AddLoading;
        _eventDic[EmailDefine.EmailEvent.RemoveLoading] = RemoveLoading;
    }

    protected override void InitView()
    {
        AddLoading();
        CtrMgr.emailCtr.GetMailList(WhileOpen(BuildRows));
    }

    private void BuildRows()
    {
        // Old rows go first, or a second build would double them.
        scrollContent.DestroyChildren();
        foreach (var mail in CtrMgr.emailCtr.mailList)
            UIMgr.Create<EmailChild>(ResDefine.EMAIL_CHILD_PREFAB, scrollContent).Init(mail);
        EmptyLogoCanvasGroup.Alpha = CtrMgr.emailCtr.HaveMail() ? 0 : 1;
        RemoveLoading();
    }
}
