/*
 * Decides whether an account counts as verified, under age or still unverified, and keeps that
 * state in real_names. Verify reads the birth date out of the submitted identity number, compares
 * it with today and stores the outcome through Set; StateOf then answers from the stored row or,
 * without one, from the account's kind. Report separately records the latest online or offline
 * signal of an account.
 */
using System.Globalization;
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>Numbered as the replies' codes.</summary>
public enum RealNameState
{
    /// <summary>
    /// The order is part of the protocol: Query and Verify send these values as numbers, from 0 for
    /// Verified to 3 for UnderAge.
    /// </summary>
    Verified,
    Pending,
    Unverified,
    UnderAge,
}

/// <summary>
/// Real-name verification. Only registered accounts have to go through it. Any identity number with a true check
/// digit passes, and the birth date in it decides; neither name nor number is kept.
/// </summary>
public sealed class RealNames(PlatformServer platform) : Feature(platform)
{
    private const int AdultAge = 18;
    private const string CheckDigits = "10X98765432";

    private static readonly int[] Weights = [7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2];

    protected internal override string Schema => """
        CREATE TABLE IF NOT EXISTS real_names (account_id INTEGER PRIMARY KEY REFERENCES accounts, state INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS last_behaviour (
            account_id INTEGER PRIMARY KEY REFERENCES accounts,
            online INTEGER NOT NULL,
            at INTEGER NOT NULL);
        """;

    /// <summary>
    /// The nullable type keeps "no row" apart from Verified, whose value is 0. A stored state wins
    /// over the default for the account's kind.
    /// </summary>
    public RealNameState StateOf(Account account) =>
        Db.Find<RealNameState?>($"SELECT state FROM real_names WHERE account_id = {account.Id}")
        ?? (account.Kind == AccountKind.Registered ? RealNameState.Unverified : RealNameState.Verified);

    public void Set(long accountId, RealNameState state) =>
        Db.Transaction(() => Db.Execute($"REPLACE INTO real_names VALUES ({accountId}, {state})"));

    [Command(ApiRoutes.IsAuthentication)]
    private Reply Query(ApiRequest request) => Reply.Code((int)StateOf(request.Account));

    [Command(ApiRoutes.AuthenticationCheck)]
    private Reply Verify(ApiRequest request)
    {
        var state = StateOf(request.Account);
        // Any other state is only reported back, without reading the name or number again.
        if (state == RealNameState.Unverified)
        {
            if (SmsCodes.WithoutBlanks(request.Unwrapped("name")).Length < 2)
                return Reply.Code(-1, "请输入真实姓名");

            // A birth date in the future is refused here; otherwise it would be stored as under
            // age.
            if (BirthDate(SmsCodes.WithoutBlanks(request.Unwrapped("idcard"))) is not { } born || born > Today)
            {
                // Not even the made-up number: a player may have typed it.
                Platform.Log("Real-name check refused: a wrong check digit or birth date. The docs give one that passes.");
                return Reply.Code(2, "身份证号码有误，请核对后重新输入");
            }

            // The eighteenth birthday itself counts as adult. Somebody born on 29 February reaches
            // it on 28 February when that year is no leap year.
            state = born.AddYears(AdultAge) <= Today ? RealNameState.Verified : RealNameState.UnderAge;
            Set(request.Account.Id, state);
        }

        return Reply.Code((int)state, state == RealNameState.Verified ? "实名认证成功" : "");
    }

    [Command(ApiRoutes.GameBehavior)]
    private Reply Report(ApiRequest request)
    {
        Db.Execute($"REPLACE INTO last_behaviour VALUES ({request.Account.Id}, {request.Int("bt")}, {Now})");
        return Reply.Ok();
    }

    /// <summary>
    /// The length is tested first so that the indexing below stays in range, and the digits before
    /// they are used in the sum. The weighted sum modulo 11 picks the expected last character:
    /// remainder 0 gives '1', remainder 2 gives 'X', and a small 'x' is accepted too. Characters 6
    /// to 13 must then form a real date, so "20010229" yields null.
    /// </summary>
    private static DateOnly? BirthDate(string number) =>
        number.Length == Weights.Length + 1
        && number[..^1].All(char.IsAsciiDigit)
        && CheckDigits[Weights.Select((weight, i) => weight * (number[i] - '0')).Sum() % 11]
            == char.ToUpperInvariant(number[^1])
        && DateOnly.TryParseExact(number[6..14], "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var born)
            ? born
            : null;
}
