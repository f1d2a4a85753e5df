/*
 * Follows a phone number through text-message codes, sign-up, password reset, binding and
 * cancellation, using only the HTTP routes. The usual path is SendCode, which reads the code from
 * the platform's log, then Prove, which trades it for a token, and then one change to the account.
 * Prove must come before Register, because sign-up sends no token and relies on the number having
 * been checked. In the replies, code 0 means accepted.
 */
using System.Text;

namespace DouDiZhu.LocalPlatform.Tests;

public sealed class PhoneAccountTests : IDisposable
{
    private const string Phone = "13800001111";

    private readonly TestPlatform _platform = new();

    public void Dispose() => _platform.Dispose();

    [Fact]
    public async Task ACodeDiesOfAgeAndOfFiveWrongGuesses()
    {
        string code = await SendCode();
        _platform.Advance(601);
        Assert.Null(await Prove(code));

        // The wrong guesses use up the code itself: after five of them even the right one is
        // refused, with no time having passed.
        code = await SendCode();
        for (int guess = 0; guess < 5; guess++)
            Assert.Null(await Prove("wrong"));
        Assert.Null(await Prove(code));
    }

    [Fact]
    public async Task EachChangeOfAnAccountNeedsACheckedCodeOfItsOwn()
    {
        string code = await SendCode();
        // A code that was sent but not yet proved is not enough to sign up.
        Assert.Equal(1, await Register());
        string? spent = await Prove(code);
        Assert.Equal(0, await Register());
        // Sign-up has used the check, so its token can't also reset the password.
        Assert.Equal(1, await Reset(spent));

        string? token = await Prove(await SendCode());
        Assert.Equal(1, await Reset(spent));
        // Binding fails because the number already belongs to an account. The refusal leaves the
        // token unspent, as the reset that follows shows.
        Assert.Equal(1, await Code("api/bindMobile", "userid", _platform.NewGuest(), "phone", Phone, "verifyToken", token!));
        Assert.Equal(0, await Reset(token));
        Assert.Equal(1, await Reset(token));

        Task<int> Reset(string? proof) =>
            Code("api/resetPassword", "phone", Phone, "password", "renewed1", "verifyToken", proof!);
    }

    [Fact]
    public async Task ACancelledAccountFreesItsNumberAndNickname()
    {
        await Prove(await SendCode());
        await Register();
        long first = _platform.Server.Accounts.FindByName(Phone)!.Id;
        Assert.Equal(1, await Code("api/checkNickname", "nickname", "小囡"));

        Assert.Equal(0, await Code("user/cancelAccount", "userid", first));
        // The first registration used up its check, so the freed number has to be proved again.
        await Prove(await SendCode());
        Assert.Equal(0, await Register());
        Assert.NotEqual(first, _platform.Server.Accounts.FindByName(Phone)!.Id);
    }

    private async Task<int> Code(string route, params object[] pairs) => (int)(await _platform.Post(route, pairs))["code"]!;

    private async Task<string> SendCode()
    {
        await _platform.Post("api/sendsms", "phone", Phone);
        // The code is the last six characters of the newest log line, so nothing else may be
        // logged between the request and this read.
        return _platform.Lines.Last()[^6..];
    }

    private async Task<string?> Prove(string code)
    {
        var reply = await _platform.Post("api/checksms", "phone", Phone, "code", code);
        return (int)reply["code"]! == 0 ? (string)reply["data"]!["verifyToken"]! : null;
    }

    private Task<int> Register() =>
        Code("api/signup", "username", Wrapped(Phone), "password", Wrapped("secret12"), "nickname", "小囡");

    /// <summary>
    /// Sign-up expects its text encoded twice, with the deployment's marker put in front of the
    /// inner Base64 before the outer pass.
    /// </summary>
    private string Wrapped(string text) => Base64(_platform.Server.Deployment.WrapMarker + Base64(text));

    private static string Base64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));
}
