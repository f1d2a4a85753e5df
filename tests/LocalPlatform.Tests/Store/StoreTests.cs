/*
 * Checks what the platform's store promises: changes announced only on commit, balances kept in
 * range, hands totalled by game, and data that outlives a restart. The first three tests work on
 * the shared TestPlatform that xUnit's new instance gives each of them. The restart and damage
 * tests instead run two platforms in turn on one temporary folder, and the first must be disposed
 * before its file is read or spoilt.
 */
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform.Tests;

public sealed class StoreTests : IDisposable
{
    private readonly TestPlatform _test = new();

    private Accounts Accounts => _test.Server.Accounts;

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_change_is_announced_after_its_commit_and_never_when_it_is_undone()
    {
        // A new guest starts with a Score of 20,000, which the sums in these tests rely on.
        var id = _test.NewGuest();
        List<int> announced = [];
        Accounts.Changed += account => announced.Add(account.Score);

        _test.Server.Db.Transaction(() =>
        {
            Accounts.Credit(id, Currency.Score, 5);
            // The inner transaction fails alone: its exception is caught here, so the outer one
            // goes on to commit with the credit of 5 intact.
            Assert.Throws<RefusalException>(() => _test.Server.Db.Transaction(() =>
            {
                Accounts.Credit(id, Currency.Score, 1000);
                // This credit is refused, and the refusal also undoes the 1000 credited just
                // before it.
                Accounts.Credit(42, Currency.Score, 1);
            }));
            // The outer transaction is still open, so even the credit that will stand is not
            // announced yet.
            Assert.Empty(announced);
        });

        Assert.Equal([20_005], announced);
        Assert.Equal(20_005, Accounts[id].Score);
    }

    [Fact]
    public void Balances_stay_within_their_bounds_and_survive_a_stale_profile_update()
    {
        // This copy is taken before the debits and credits below, so it still holds the opening
        // balances.
        var stale = Accounts[_test.NewGuest()];
        var id = stale.Id;

        // One more than the balance is refused and takes nothing, as the debit of the whole 20,000
        // on the next line shows.
        Assert.False(Accounts.TryDebit(id, Currency.Score, 20_001));
        Assert.True(Accounts.TryDebit(id, Currency.Score, 20_000));
        Accounts.Credit(id, Currency.VScore, int.MaxValue);
        // The balance is already at int.MaxValue, so a further credit leaves it there and neither
        // wraps round nor throws.
        Accounts.Credit(id, Currency.VScore, 7);
        Assert.Throws<ArgumentOutOfRangeException>(() => Accounts.TryDebit(id, Currency.Score, -1));
        // Update must take the name but not the balances of the record it is given: Score stays 0
        // although the stale copy says 20,000. The quotes in the name must be stored as plain
        // text.
        var updated = Accounts.Update(stale with { NickName = "'); DROP TABLE accounts; --" });

        Assert.Equal((0, int.MaxValue, "'); DROP TABLE accounts; --"), (updated.Score, updated.VScore, updated.NickName));
    }

    [Fact]
    public void Hands_are_totalled_by_game_with_escapes_among_the_losses()
    {
        var id = _test.NewGuest();
        var hands = _test.Server.Hands;
        var room = new RoomPlan(GameKind.Shanghai, "", 100, 1999, 0) { MatchTier = 1 };
        hands.Settle(id, room with { Game = GameKind.ThreePlayer }, 10, new(GameResult.Win, 1));
        hands.Settle(id, room, 100, new(GameResult.Lose, -100));
        // Sets the last hand a minute after the others, so that Since, asked from the present
        // moment, returns it alone.
        _test.Advance(60);
        hands.Settle(id, room, 100, new(GameResult.Escape, -500) { Landlord = true });

        // The escape counts twice, among the 2 losses and as the 1 escape, while the ThreePlayer
        // win is left out.
        Assert.Equal(new HandTotals(0, 2, 0, 1), hands.Totals(id, GameKind.Shanghai));
        // Balances follow the hands of both games: 20,000 + 1 - 100 - 500 = 19,401.
        Assert.Equal(19_401, Accounts[id].Score);
        var last = Assert.Single(hands.Since(id, _test.Clock.GetUtcNow()));
        Assert.Equal((1, GameResult.Escape, true), (last.MatchTier, last.Result, last.Landlord));
    }

    [Fact]
    public void A_restart_keeps_accounts_logins_and_keys_and_the_file_holds_no_login_in_the_clear()
    {
        using var folder = new TempFolder();
        var options = new PlatformOptions { DataFolder = folder.Path };
        LoginToken token;
        string signKey;
        using (var first = new TestPlatform(options))
        {
            var id = first.Server.Accounts.Create(AccountKind.Registered, "alice").Id;
            first.Server.Credentials.SetPassword(id, "open sesame");
            (token, signKey) = (first.Server.Credentials.IssueToken(id), first.Server.Deployment.SignKey);
        }

        var stored = File.ReadAllText(Path.Combine(folder.Path, "platform.db"));
        Assert.Contains("alice", stored, StringComparison.Ordinal);
        Assert.DoesNotContain("open sesame", stored, StringComparison.Ordinal);
        Assert.DoesNotContain(token.Token, stored, StringComparison.Ordinal);

        using var second = new TestPlatform(options);
        Assert.Equal(signKey, second.Server.Deployment.SignKey);
        // The sign key belongs to the store: it survives the restart, but the platform of this
        // test class has another.
        Assert.NotEqual(signKey, _test.Server.Deployment.SignKey);
        Assert.Equal(LoginResult.Success, second.TryPassword("alice", "open sesame"));
        Assert.NotNull(second.Server.Credentials.CheckToken(token));
    }

    /// <summary>
    /// Each case gives a name, a way to spoil the file and the words expected. SQLite's error 26
    /// means that the header is not a database's. Its header fills the first 100 bytes, so
    /// overwriting from offset 100 keeps the file recognisable but ruins the table list, which is
    /// error 11. SQLite takes a file of no bytes for a new database.
    /// </summary>
    public static TheoryData<string, Action<string>, string> SpoiltStores => new()
    {
        { "not a database", file => File.WriteAllText(file, new string('x', 8192)), "is damaged (SQLite Error 26" },
        { "a damaged list of tables", file => Overwrite(file, offset: 100, length: 4000), "is damaged (SQLite Error 11" },
        { "emptied", file => File.WriteAllBytes(file, []), "was empty: a new one has begun in it" },
    };

    [Theory]
    [MemberData(nameof(SpoiltStores))]
    public void A_spoilt_store_is_named_with_what_to_do_and_an_emptied_one_begins_anew_with_a_word(
        string kind, Action<string> spoil, string words)
    {
        using var folder = new TempFolder();
        var options = new PlatformOptions { DataFolder = folder.Path };
        var file = Path.Combine(folder.Path, "platform.db");
        using (var first = new TestPlatform(options))
            first.Server.Accounts.Create(AccountKind.Registered, "alice");
        spoil(file);

        string said;
        try
        {
            // A damaged store makes this constructor throw, which leads to the catch below; an
            // emptied one opens without alice and logs a single line.
            using var second = new TestPlatform(options);
            Assert.Null(second.Server.Accounts.FindByName("alice"));
            said = Assert.Single(second.Lines);
        }
        catch (IOException refusal)
        {
            said = refusal.Message;
            Assert.EndsWith(
                "Move it aside to begin with a new store, or put back a copy of it.", said, StringComparison.Ordinal);
        }

        Assert.Contains($"The store {file} {words}", said, StringComparison.Ordinal);
        // Whichever way it went, the spoilt file must not have been deleted.
        Assert.True(File.Exists(file), kind);
    }

    private static void Overwrite(string file, int offset, int length)
    {
        // OpenWrite does not truncate, so the bytes outside the range stay as they were.
        using var stream = File.OpenWrite(file);
        stream.Position = offset;
        stream.Write(Enumerable.Repeat((byte)0xA5, length).ToArray());
    }
}
