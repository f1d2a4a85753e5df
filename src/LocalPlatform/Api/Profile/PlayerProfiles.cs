/*
 * Shows a player's profile and changes avatar and nickname. The renames table holds one row per
 * successful rename, and its row count sets the price of the next. Both rename commands go through
 * TryRename, which checks the name, charges score, records the rename and updates the account, in
 * that order.
 */
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>The profile with its record in each game, and changes of avatar and nickname.</summary>
public sealed class PlayerProfiles(PlatformServer platform) : Feature(platform)
{
    /// <summary>
    /// Tells the client that the avatar was saved although the rename was refused.
    /// </summary>
    private const int OnlyHeadChanged = 3;

    /// <summary>By the number of earlier renames; the last holds from there on.</summary>
    private static readonly int[] RenamePrices = [0, 200_000, 500_000, 1_000_000];

    protected internal override string Schema =>
        "CREATE TABLE IF NOT EXISTS renames (account_id INTEGER NOT NULL REFERENCES accounts, nickname TEXT NOT NULL)";

    /// <summary>Code 1 would make the profile hide its rename button.</summary>
    [Command(ApiRoutes.SwitchDdz)]
    private static Reply IsRenamingOff(ApiRequest request) => Reply.Ok();

    /// <summary>
    /// Accepts 101 to 106 and 111 to 119. Anything else throws while the new account record is
    /// still being built, so nothing is saved.
    /// </summary>
    private static int AvatarOf(ApiRequest request) =>
        request.Int("head") is ((>= 101 and <= 106) or (>= 111 and <= 119)) and var head
            ? head
            : throw new RefusalException("头像不存在");

    [Command(ApiRoutes.UserinfoFull)]
    private Reply Describe(ApiRequest request)
    {
        var account = request.Account;
        return Reply.Ok(new
        {
            gamedata = new
            {
                shanghaiddz = RecordOf(account.Id, GameKind.Shanghai, "上海斗地主"),
                sanrenddz = RecordOf(account.Id, GameKind.ThreePlayer, "三人斗地主"),
            },
            userInfo = new
            {
                UserId = account.Id,
                account.Name,
                account.NickName,
                account.Head,
                account.Score,
                account.VScore,
                mobile = account.Phone,
            },
        });
    }

    [Command(ApiRoutes.Updatehead)]
    private Reply ChangeHead(ApiRequest request)
    {
        Accounts.Update(request.Account with { Head = AvatarOf(request), Male = request.Int("male") == 1 });
        return Reply.Ok();
    }

    [Command(ApiRoutes.WhetherChange)]
    private Reply CountRenames(ApiRequest request) => Reply.Ok(RenamesOf(request.Account.Id));

    [Command(ApiRoutes.ChangeName2, Signing = Signing.AsSent)]
    private Reply ChangeName(ApiRequest request) =>
        TryRename(request.Account, request.Text("NickName")) is { } fault ? Reply.Fail(fault) : Reply.Ok();

    [Command(ApiRoutes.ChangeHead)]
    private Reply ChangeHeadAndName(ApiRequest request)
    {
        // The avatar is saved before the rename is tried. The updated account must be passed on,
        // because TryRename saves a copy of what it gets, and request.Account would bring the old
        // avatar back.
        var account = Accounts.Update(request.Account with { Head = AvatarOf(request) });
        return TryRename(account, request.Text("nickname")) is { } fault ? Reply.Code(OnlyHeadChanged, fault) : Reply.Ok();
    }

    private object RecordOf(long userid, GameKind game, string title)
    {
        // These variable names become the reply's property names, so renaming one changes what the
        // client receives.
        var (wincount, losecount, drawcount, escapecount) = Platform.Hands.Totals(userid, game);
        return new { title, data = new { userid, wincount, losecount, drawcount, escapecount } };
    }

    private int RenamesOf(long accountId) => Db.Find<int>($"SELECT count(*) FROM renames WHERE account_id = {accountId}");

    /// <summary>Null once it is done, otherwise the reason why not.</summary>
    private string? TryRename(Account account, string nickName)
    {
        if (Platform.Feature<PhoneAccounts>().NickNameFault(nickName) is { } fault)
            return fault;
        // The first rename is free, the second costs 200,000, the third 500,000. After seven
        // renames the index is min(7, 3) = 3, so the price stays at 1,000,000.
        int price = RenamePrices[Math.Min(RenamesOf(account.Id), RenamePrices.Length - 1)];
        if (!Accounts.TryDebit(account.Id, Currency.Score, price))
            return "积分不足，无法修改昵称";
        // Recorded only once the debit has succeeded, so a refused attempt doesn't raise the next
        // price.
        Db.Execute($"INSERT INTO renames VALUES ({account.Id}, {nickName})");
        Accounts.Update(account with { NickName = nickName });
        return null;
    }
}
