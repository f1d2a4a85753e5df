/*
 * Keeps the player's mail list in step with the mail server: each request changes mailList only in
 * its reply, then runs the caller's callback. GetHaveMail only learns whether there is mail,
 * GetMailList loads the real records, and RemoveMail and RewardMail change one of them by id.
 * Callbacks run after refused replies too, so a caller has to look at the list for the outcome.
 */
namespace DouDiZhu.Client;

public sealed class EmailCtr : ACtrBase
{
    /// <summary>The last list, or blank records that only say that there is mail.</summary>
    public List<Email> mailList { get; private set; } = [];

    public bool HaveMail() => mailList.Count > 0;

    public Email? Find(int mailID) => mailList.Find(mail => mail.id == mailID);

    public void GetHaveMail(VoidDelegate? callback) => NetHttp.Request(
        NetData.To(ApiRoutes.Whethermail, "platform", Platform.EmailGetPlatform(), "memberId", Me.userInfo.userID),
        reply =>
        {
            // A count of 3 still adds one blank record, which is enough for HaveMail without
            // loading any mail.
            if (reply.Data.AsOrDefault<int>() < 1)
                mailList.Clear();
            else
                mailList.Add(new Email());
            callback?.Invoke();
        });

    public void GetMailList(VoidDelegate? callback) => NetHttp.Request(
        NetData.To(
            ApiRoutes.Listmail, "platform", Platform.EmailGetPlatform(), "memberId", Me.userInfo.userID,
            "examPackage", "official"),
        reply =>
        {
            // A refused reply gives an empty list, so mail from an earlier load doesn't stay.
            var mails = reply.Accepted ? reply.Data.Items : [];
            mailList = [.. mails.Select(mail => mail.As<Email>(NetHttp.IgnoreNullSetting))];
            callback?.Invoke();
        });

    public void RemoveMail(int mailID, VoidDelegate? callback) =>
        NetHttp.Request(NetData.To(ApiRoutes.Delmail, "id", mailID, "examPackage", "official"), reply =>
        {
            // Looked up when the reply comes, since a reload may have replaced the list meanwhile.
            if (reply.Accepted && Find(mailID) is { } mail)
                mailList.Remove(mail);
            callback?.Invoke();
        });

    public void RewardMail(int mailID, VoidDelegate? callback) =>
        NetHttp.Request(NetData.To(ApiRoutes.Domail, "id", mailID, "examPackage", "official"), reply =>
        {
            if (!reply.Refused())
                Find(mailID)?.state = Email.Claimed;
            callback?.Invoke();
        });

    public override void Clear() => mailList.Clear();
}
