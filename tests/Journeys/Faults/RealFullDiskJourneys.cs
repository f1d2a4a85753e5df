using DouDiZhu.LocalPlatform;
using DouDiZhu.Transport;
using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Journeys.Faults;

/// <summary>
/// The platform's store is kept on a small disk of its own that fills during a hand. Whether the payout fails at its
/// commit or at a statement that outgrows the store's cache, where SQLite undoes the whole transaction itself, the
/// hand ends void and its fees come back once there is room.
/// </summary>
public sealed class RealFullDiskJourneys
{
    private const int Balance = 50_000;

    private static FixedDeal ShortHand => FullStoreJourneys.ShortHand;

    [MountTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hand_whose_payout_meets_a_full_disk_ends_void_and_gives_the_fees_back(bool outgrowsCache) =>
        Journey.Run(game =>
        {
            using var disk = new SmallDisk(Path.Combine(game.DataFolder, "..", "platform"));
            var table = TableDriver.Sit(game, GameIndex.SanRenDDZ, Balance, ShortHand);
            table.Until(() => Hand.isGameStart && Desk.playerList.OfType<GamePlayer>().Count() == 3);
            lock (game.Server.Gate)
            {
                // Pages that the cache can't hold go to the disk before the commit.
                if (outgrowsCache)
                {
                    game.Server.Db.Define("""
                        PRAGMA cache_size = 10;
                        CREATE TABLE ballast (bytes BLOB);
                        CREATE TEMP TRIGGER big_hands AFTER INSERT ON main.hands
                            BEGIN INSERT INTO ballast VALUES (zeroblob(262144)); END;
                        """);
                }
                disk.Fill();
            }

            var panel = table.PlayOut();
            Assert.Equal("draw_bg", panel.Owner.Child("Main").Get<Image>().Sprite!.Name);
            Assert.Contains(game.ServerLines, line => line.StartsWith(
                "The payout of a hand: not done, the disk is full", StringComparison.Ordinal));
            Assert.Equal(Balance - ((ThreePlayerHand)table.Server).Fee, Me.userInfo.score);

            lock (game.Server.Gate)
                disk.Empty();
            game.Until(() => Me.userInfo.score == Balance);
            Assert.Equal(Balance, game.Server.Accounts[game.UserId].Score);
            Assert.Empty(game.Server.Hands.Since(game.UserId, DateTimeOffset.UnixEpoch));
        });

    /// <summary>Runs only where a small disk can be mounted, and says why not elsewhere.</summary>
    private sealed class MountTheoryAttribute : TheoryAttribute
    {
        public MountTheoryAttribute()
        {
            if (SmallDisk.Refusal is { } refused)
                Skip = $"This machine mounts no small disk for the store ({refused}).";
        }
    }
}
