/*
 * Stores messages with optional currency attachments and lets them be listed, claimed and deleted.
 * Send packs the attachments into the award text; Claim unpacks that text and credits the account
 * in the mail's own row. A mail starts at state 0 and moves to Claimed, which blocks a second
 * payment and lets a mail with attachments be deleted. Start hooks account creation, so that a new
 * account gets a welcome mail.
 */
using System.Globalization;
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>Mail. A claim or a deletion names no account, so ids are unique across accounts and never used again.</summary>
public sealed class Mailboxes(PlatformServer platform) : Feature(platform)
{
    private const int Claimed = 2;

    protected internal override string Schema => """
        CREATE TABLE IF NOT EXISTS mail (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            account_id INTEGER NOT NULL REFERENCES accounts,
            title TEXT NOT NULL,
            body TEXT NOT NULL,
            award TEXT NOT NULL,
            state INTEGER NOT NULL DEFAULT 0,
            sent_at INTEGER NOT NULL);
        """;

    /// <summary>Without attachments the mail is a notice.</summary>
    public void Send(long accountId, string title, string body, params (Currency Currency, int Amount)[] attachments)
    {
        // Pairs of currency number and amount, split by semicolons: amounts 10 and 5000 give the
        // shape "x,10;y,5000". Claim parses this form, so both must change together. No
        // attachments give an empty text.
        string award = string.Join(';', attachments.Select(each => $"{(int)each.Currency},{each.Amount}"));
        Db.Execute($"""
            INSERT INTO mail (account_id, title, body, award, sent_at) VALUES ({accountId}, {title}, {body}, {award}, {Now})
            """);
    }

    protected internal override void Start() => Accounts.Created += account => Send(
        account.Id,
        "欢迎来到霁川棋牌",
        "感谢您的到来！这是为您准备的见面礼。每日签到、完成任务还有更多奖励，祝您牌运亨通！",
        (Currency.VScore, 10),
        (Currency.Score, 5000));

    /// <summary>
    /// A notice counts as waiting too until it is claimed, since only the state is looked at.
    /// </summary>
    [Command(ApiRoutes.Whethermail, Data = DataKind.Record)]
    private Reply CountWaiting(ApiRequest request) =>
        Reply.Ok(MailOf(request.AccountOf("memberId").Id).Count(mail => mail.State != Claimed));

    [Command(ApiRoutes.Listmail)]
    private Reply List(ApiRequest request) => Reply.Ok(MailOf(request.AccountOf("memberId").Id).Select(mail => new
    {
        id = mail.Id,
        label = mail.Title,
        mail = mail.Body,
        award = mail.Award,
        state = mail.State,
        dateTime = LocalText(mail.SentAt),
    }));

    [Command(ApiRoutes.Domail)]
    private Reply Claim(ApiRequest request)
    {
        var mail = Named(request);
        if (mail.State == Claimed)
            return Reply.Fail("附件已经领取过了");

        Db.Execute($"UPDATE mail SET state = {Claimed} WHERE id = {mail.Id}");
        // RemoveEmptyEntries makes the empty award of a notice yield no pairs; without it,
        // int.Parse would fail on an empty text.
        foreach (string pair in mail.Award.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            int[] numbers = Array.ConvertAll(pair.Split(','), number => int.Parse(number, CultureInfo.InvariantCulture));
            Accounts.Credit(mail.AccountId, (Currency)numbers[0], numbers[1]);
        }
        return Reply.Ok();
    }

    [Command(ApiRoutes.Delmail)]
    private Reply Delete(ApiRequest request)
    {
        var mail = Named(request);
        // Attachments must be claimed first, or the delete would lose them; a notice can go at
        // once.
        if (mail.Award != "" && mail.State != Claimed)
            return Reply.Fail("请先领取附件");

        Db.Execute($"DELETE FROM mail WHERE id = {mail.Id}");
        return Reply.Ok();
    }

    private List<Mail> MailOf(long accountId) =>
        Db.Query<Mail>($"SELECT * FROM mail WHERE account_id = {accountId} ORDER BY id DESC");

    private Mail Named(ApiRequest request) =>
        Db.Find<Mail>($"SELECT * FROM mail WHERE id = {request.Long("id")}") ?? throw new RefusalException("邮件不存在");

    private sealed record Mail(
        long Id, long AccountId, string Title, string Body, string Award, int State, DateTimeOffset SentAt);
}
