using System.Text.RegularExpressions;
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>
/// Proof that a player holds a phone number. The "message" goes to the platform's console; a code that has been
/// checked earns a token, which is good for one registration, reset or binding.
/// </summary>
public sealed partial class SmsCodes(PlatformServer platform) : Feature(platform)
{
    private const int MostAttempts = 5;

    private static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(10);

    protected internal override string Schema => """
        CREATE TABLE IF NOT EXISTS sms_codes (
            phone TEXT PRIMARY KEY,
            code TEXT NOT NULL,
            expires_at INTEGER NOT NULL,
            failures INTEGER NOT NULL DEFAULT 0,
            token TEXT);
        """;

    /// <summary>The client checks its fields with the blanks taken out, yet sends them as typed.</summary>
    internal static string WithoutBlanks(string text) => text.Replace(" ", "");

    /// <summary>Uses up the number's checked code. A registration has no token to show.</summary>
    internal bool Spend(string phone, string? token = null) =>
        Db.Find<string>($"SELECT token FROM sms_codes WHERE phone = {phone} AND expires_at > {Now}") is { } issued
        && (token is null || Secrets.Match(issued, token))
        && Db.Execute($"DELETE FROM sms_codes WHERE phone = {phone}") > 0;

    [Command(ApiRoutes.Sendsms)]
    private Reply Send(ApiRequest request)
    {
        var phone = WithoutBlanks(request.Text("phone"));
        if (!MobileNumber().IsMatch(phone))
            return Reply.Explain("手机号码不合法");

        var code = Secrets.Digits(6);
        Db.Execute($"REPLACE INTO sms_codes (phone, code, expires_at) VALUES ({phone}, {code}, {Now + Lifetime})");
        Db.AfterCommit(() => Platform.Log($"SMS to {phone[..3]}****{phone[7..]}: your code is {code}"));
        return Reply.Ok();
    }

    [Command(ApiRoutes.Checksms)]
    private Reply Check(ApiRequest request)
    {
        var phone = WithoutBlanks(request.Text("phone"));
        var code = Db.Find<string>(
            $"SELECT code FROM sms_codes WHERE phone = {phone} AND expires_at > {Now} AND failures < {MostAttempts}");
        if (code is null)
            return Reply.Explain("验证码已失效，请重新获取");

        if (!Secrets.Match(code, WithoutBlanks(request.Text("code"))))
        {
            Db.Execute($"UPDATE sms_codes SET failures = failures + 1 WHERE phone = {phone}");
            return Reply.Explain("验证码错误");
        }

        var verifyToken = Secrets.Hex(32);
        Db.Execute($"UPDATE sms_codes SET token = {verifyToken} WHERE phone = {phone}");
        return Reply.Ok(new { phone, code, verifyToken });
    }

    [GeneratedRegex(@"^1[3-9][0-9]{9}\z")]
    private static partial Regex MobileNumber();
}
