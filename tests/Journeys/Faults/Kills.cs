using System.IO.Compression;
using System.Text.Json;
using System.Threading;
using DouDiZhu.Desktop;
using DouDiZhu.LocalPlatform;
using DouDiZhu.Transport;
using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Journeys.Faults;

/// <summary>
/// Client and platform are killed in the middle of their writes. The next start must work, with whole files and
/// with every balance as the last whole change left it.
/// </summary>
public sealed class Kills
{
    private const string UpdatedScript = "the updated script runs";

    // The caller's hand wins by a spring against players who only pass.
    private static FixedDeal ShortHand => new("x KKKK JJJ TTT 34567 9")
    {
        Bottom = "X98",
        Scripts = { [1] = SeatScript.Passive, [2] = SeatScript.Passive },
    };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_platform_killed_while_settling_a_hand_loses_and_doubles_no_score(bool afterCommit) => Journey.Run(
        game =>
        {
            var table = TableDriver.Sit(game, GameIndex.SanRenDDZ, 50_000, ShortHand);
            table.Until(() => Hand.isGameStart && Desk.playerList.OfType<GamePlayer>().Count() == 3);

            // The fee has been paid; what follows is the settlement. A hand that is never paid out gives it back.
            var before = Desk.playerList.OfType<GamePlayer>().ToDictionary(
                player => player.UserID,
                player => game.Server.Accounts[player.UserID].Score + (afterCommit ? 0 : FeeOf(game)));
            File.WriteAllText(BalancesFile(game), JsonSerializer.Serialize(before));

            // With the last seat's share written, and the whole not yet committed; or just after.
            int settled = 0;
            game.Server.Hands.Settled += _ =>
            {
                if (++settled < before.Count)
                    return;
                if (afterCommit)
                    game.Server.Db.AfterCommit(game.Kill);
                else
                    game.Kill();
            };
            table.PlayUntil(() => table.IsOver);
            Assert.Fail("The hand was paid out, and nothing killed the platform.");
        },
        game =>
        {
            var before = JsonSerializer.Deserialize<Dictionary<long, long>>(File.ReadAllText(BalancesFile(game)))!;
            long paidOut = 0;
            foreach (var (account, score) in before)
            {
                var hands = game.Server.Hands.Since(account, DateTimeOffset.UnixEpoch);
                Assert.Equal(afterCommit ? 1 : 0, hands.Count);
                Assert.Equal(score + hands.Sum(hand => hand.ScoreChange), game.Server.Accounts[account].Score);
                paidOut += hands.Sum(hand => hand.ScoreChange);
            }
            Assert.Equal(0, paidOut);

            // The next start shows that balance, and pays the next hand once.
            game.Server.Rooms.Deals.Enqueue(ShortHand);
            game.LogIn();
            Assert.Equal(game.Account.Score, Me.userInfo.score);
            game.EnterTable(GameIndex.SanRenDDZ);
            new TableDriver(game).PlayOut();
            Assert.Equal(afterCommit ? 2 : 1, game.Server.Hands.Since(game.UserId, DateTimeOffset.UnixEpoch).Count);
        });

    [Fact]
    public void The_platform_killed_during_a_hand_voids_it_at_the_next_start_and_gives_the_fees_back() => Journey.Run(
        game =>
        {
            var table = TableDriver.Sit(game, GameIndex.SanRenDDZ, 50_000, ShortHand);
            table.Until(() => Hand.isGameStart && Desk.playerList.OfType<GamePlayer>().Count() == 3);
            var refunds = Desk.playerList.OfType<GamePlayer>().ToDictionary(
                player => player.UserID, player => game.Server.Accounts[player.UserID].Score + FeeOf(game));
            File.WriteAllText(BalancesFile(game), JsonSerializer.Serialize(refunds));
            game.Kill();
        },
        game =>
        {
            var refunds = JsonSerializer.Deserialize<Dictionary<long, long>>(File.ReadAllText(BalancesFile(game)))!;
            foreach (var (account, score) in refunds)
            {
                Assert.Equal(score, game.Server.Accounts[account].Score);
                Assert.Empty(game.Server.Hands.Since(account, DateTimeOffset.UnixEpoch));
            }
            Assert.Single(game.ServerLines, line =>
                line.StartsWith("Voided 1 hand that the last run left open, and gave back ", StringComparison.Ordinal)
                && line.EndsWith(" score in table fees to 3 accounts.", StringComparison.Ordinal));

            game.LogIn();
            Assert.Equal(50_000, Me.userInfo.score);
        });

    public static TheoryData<int> Seeds => [.. Soak.Seeds(2)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_client_killed_while_saving_its_settings_and_key_starts_with_the_old_or_the_new(int seed) => Journey.Run(
        game =>
        {
            game.UnpackResources();
            game.Launch();
            game.Step();
            LocalCache.SetInt("IsAgreePrivacy", 1);
            LocalCache.Save();
            Assert.False(File.Exists(Path.Combine(game.DataFolder, KeyStore.FileName)));

            // The first secret makes the key, which is cut in its first millisecond or so, for odd seeds. A save
            // takes a few, most of them spent until the disk has the draft.
            game.KillAfter(new Random(seed).Next(seed % 2 == 1 ? 1_500 : 10_000));
            for (int round = 1; round < 10_000_000; round++)
            {
                LocalCache.SetInt("Round", round);
                LocalCache.SetZHString("RegisterPassword", $"round {round}");
                LocalCache.Save();
            }
            Assert.Fail("Nothing killed the client.");
        },
        game =>
        {
            long guest = game.UserId;
            game.Launch();
            game.UntilScene(SceneType.LoginScene, seconds: 30);
            int round = LocalCache.GetInt("Round");
            Assert.Equal(round == 0 ? "" : $"round {round}", LocalCache.GetZHString("RegisterPassword"));
            Assert.Equal(1, LocalCache.GetInt("IsAgreePrivacy"));
            game.Click("游客登录");
            game.UntilScene(SceneType.HallScene);
            Assert.Equal(guest, Me.userInfo.userID);
        });

    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_client_killed_while_unpacking_or_updating_starts_with_a_whole_mirror(int seed) => Journey.Run(
        game =>
        {
            Update(game, seed);
            var chance = new Random(seed);

            // The moment is soon after a file of the package is unpacked, for odd seeds, or within the tenth of a
            // second after one of the two changed files is asked for, in which it is fetched and written.
            using var package = ZipFile.OpenRead(Path.Combine(Artifacts.Package, "Android.zip"));
            int chosen = seed % 2 == 1 ? chance.Next(package.Entries.Count) : package.Entries.Count + chance.Next(2);
            int delay = chance.Next(seed % 2 == 1 ? 2_000 : 120_000), passed = 0;
            void Moment()
            {
                if (Interlocked.Increment(ref passed) == chosen + 1)
                    game.KillAfter(delay);
            }

            EngineLog.Received += (text, _, _) =>
            {
                if (text.StartsWith("filename1=", StringComparison.Ordinal))
                    Moment();
            };
            game.Server.Faults.Requested += request =>
            {
                if (request.Route.StartsWith("updates/", StringComparison.Ordinal) && !request.Route.EndsWith(PathConfig.version_file))
                    Moment();
            };
            game.Launch();
            game.UntilScene(SceneType.LoginScene, seconds: 30);
            game.Wait(1);
            Assert.Fail("Nothing killed the client.");
        },
        game =>
        {
            var updates = Update(game, seed);
            game.LaunchToLogin();
            Assert.Equal(1, game.Log.Count(UpdatedScript));
            string mirror = Path.Combine(game.DataFolder, "Android");
            foreach (var line in File.ReadLines(Path.Combine(updates.Folder, PathConfig.version_file)))
            {
                var (name, digest) = (line.Split(',')[0], line.Split(',')[1]);
                Assert.Equal(digest, MD5Checker.Of(File.ReadAllBytes(mirror + name)), ignoreCase: true);
            }
        });

    [Fact]
    public void The_platform_program_killed_outright_starts_again_on_its_store()
    {
        using var real = new RealGame();
        real.StartPlatform();
        long accounts = real.CountInStore("accounts");
        Assert.Equal(Game.KilledExitCode, real.Platform.Kill());
        Assert.True(File.Exists(real.DeploymentFile));

        real.StartPlatform();
        Assert.Equal(accounts, real.CountInStore("accounts"));
        Assert.Equal(0, real.Platform.Terminate());
        Assert.Empty(real.Platform.Errors);
    }

    /// <summary>Puts an update on the server: a script, and a file that takes a while to fetch and write.</summary>
    private static UpdateTree Update(Game game, int seed)
    {
        var updates = new UpdateTree(game);
        updates.PutScripts(("main", $"print('{UpdatedScript}')"));
        var large = new byte[4 << 20];
        new Random(seed).NextBytes(large);
        updates.Put("large.bin", large);
        return updates;
    }

    // The fee of the hand that the player is in.
    private static int FeeOf(Game game) => ((ThreePlayerHand)game.Server.Rooms.GameOf(game.UserId)!).Fee;

    private static string BalancesFile(Game game) => Path.Combine(game.DataFolder, "..", "balances.json");
}
