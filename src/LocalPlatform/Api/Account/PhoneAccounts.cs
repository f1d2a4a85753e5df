/*
 * Lets players register with a phone number, reset or change a password, bind a number and cancel
 * an account. Registration stores the number both as the account's name and as its Phone, which is
 * why a lookup by name tells whether a number is taken. Registration, reset and binding need a
 * code that SmsCodes has already checked. A refusal is returned, not thrown, so its transaction
 * still commits; spending the code therefore comes after the other checks and just before the
 * write.
 */
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>An account from its registration to its cancellation: name, password and bound number.</summary>
public sealed class PhoneAccounts(PlatformServer platform) : Feature(platform)
{
    private const string Unproven = "验证码已失效，请重新获取";
    private const string NumberTaken = "该手机号已被注册";
    private const string BadPassword = "密码须为6至18位";

    /// <summary>
    /// Looked up at each use because features are constructed in name order, so SmsCodes does not
    /// exist yet when this one is built.
    /// </summary>
    private SmsCodes Codes => Platform.Feature<SmsCodes>();

    /// <summary>Here code 0 means "no such account".</summary>
    [Command(ApiRoutes.CheckUsername)]
    private Reply CheckName(ApiRequest request) =>
        Accounts.FindByName(SmsCodes.WithoutBlanks(request.Text("username"))) is null
            ? Reply.Ok()
            : Reply.Explain(NumberTaken);

    [Command(ApiRoutes.CheckNickname)]
    private Reply CheckNickName(ApiRequest request) =>
        NickNameFault(SmsCodes.WithoutBlanks(request.Text("nickname"))) is { } fault ? Reply.Explain(fault) : Reply.Ok();

    [Command(ApiRoutes.Signup)]
    private Reply Register(ApiRequest request)
    {
        var phone = SmsCodes.WithoutBlanks(request.Unwrapped("username"));
        var nickName = SmsCodes.WithoutBlanks(request.Text("nickname"));
        var password = request.Unwrapped("password");
        if (Accounts.FindByName(phone) is not null)
            return Reply.Explain(NumberTaken);
        if (NickNameFault(nickName) is { } fault)
            return Reply.Explain(fault);
        if (!IsPassword(password))
            return Reply.Explain(BadPassword);
        // Spend deletes the code's row, so a taken nickname or a short password refused above
        // leaves the code usable for another try. With no token passed, it is enough that the
        // number's code was checked and has not expired.
        if (!Codes.Spend(phone))
            return Reply.Explain(Unproven);

        var account = Accounts.Update(Accounts.Create(AccountKind.Registered, phone, nickName) with { Phone = phone });
        Platform.Credentials.SetPassword(account.Id, password);
        return Reply.Ok("注册成功");
    }

    [Command(ApiRoutes.ResetPassword)]
    private Reply ResetPassword(ApiRequest request)
    {
        var phone = SmsCodes.WithoutBlanks(request.Text("phone"));
        if (Accounts.FindByName(phone) is not { } account)
            return Reply.Explain("手机号尚未注册");
        if (!IsPassword(request.Text("password")))
            return Reply.Explain(BadPassword);
        // Unlike registration, a reset must show the very token that the code check returned.
        if (!Codes.Spend(phone, request.Text("verifyToken")))
            return Reply.Explain(Unproven);

        Platform.Credentials.SetPassword(account.Id, request.Text("password"));
        return Reply.Ok();
    }

    [Command(ApiRoutes.EditPwd)]
    private Reply ChangePassword(ApiRequest request)
    {
        if (!Platform.Credentials.CheckPassword(request.Account.Id, request.Unwrapped("password")))
            return Reply.Explain("原密码不正确");
        if (!IsPassword(request.Unwrapped("newpwd")))
            return Reply.Explain(BadPassword);

        Platform.Credentials.SetPassword(request.Account.Id, request.Unwrapped("newpwd"));
        return Reply.Ok();
    }

    [Command(ApiRoutes.BindMobile)]
    private Reply Bind(ApiRequest request)
    {
        var (account, phone) = (request.Account, request.Text("phone"));
        // Register fills Phone as well, so this turns away accounts that signed up by number, not
        // just those bound earlier.
        if (account.Phone is not null)
            return Reply.Explain("该账号已绑定手机号");
        if (Accounts.FindByName(phone) is not null)
            return Reply.Explain("该手机号已被其他账号使用");
        if (!Codes.Spend(phone, request.Text("verifyToken")))
            return Reply.Explain(Unproven);

        Accounts.Update(account with { Phone = phone });
        return Reply.Ok();
    }

    /// <summary>The row stays for the records that point at it; every way in closes and the number is free again.</summary>
    [Command(ApiRoutes.CancelAccount)]
    private Reply Cancel(ApiRequest request)
    {
        var account = request.Account;
        if (account.Kind is AccountKind.Computer or AccountKind.Robot)
            return Reply.Explain("该账号不能注销");

        Platform.Credentials.Revoke(account.Id);
        // The id keeps cancelled names distinct, and replacing the old name is what lets
        // FindByName report the number as free.
        Accounts.Update(account with { Name = $"cancelled_{account.Id}", NickName = "已注销用户", Phone = null });
        return Reply.Ok();
    }

    /// <summary>
    /// Blanks do not count towards the length: "abc 12" measures 5 and fails, "abc 123" measures 6
    /// and passes. The credentials still receive the text as it was typed.
    /// </summary>
    private static bool IsPassword(string password) => SmsCodes.WithoutBlanks(password).Length is >= 6 and <= 18;

    /// <summary>
    /// Returns null for a usable name, otherwise the text to show. The length and character tests
    /// come first, so the database is asked only about well-formed names of 1 to 15 letters or
    /// digits, Chinese characters included.
    /// </summary>
    internal string? NickNameFault(string nickName) =>
        nickName.Length is 0 or > 15 || !nickName.All(char.IsLetterOrDigit) ? "昵称不合法"
        : Db.Exists($"SELECT 1 FROM accounts WHERE nickname = {nickName}") ? "该昵称已被使用"
        : null;
}
