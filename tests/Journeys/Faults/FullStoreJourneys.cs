/*
 * Fills the store at different moments of a hand and follows the money until the hand is void. A
 * FullStore wraps the server's database from its creation until it is disposed, so its place in a
 * test decides which write fails: the payout when it is made during play, the fee when it is made
 * before the table is entered. Both the client's score and the server's accounts are compared,
 * since they must agree once refunds are through. The server works on its own thread, so the store
 * is swapped under its Gate.
 */
using System.Text.Json;
using DouDiZhu.LocalPlatform;
using DouDiZhu.Transport;
using static DouDiZhu.Client.TableParts;
using static DouDiZhu.Journeys.ShanghaiTable;

namespace DouDiZhu.Journeys.Faults;

/// <summary>
/// The platform's disk fills during a hand, so that its payout can't be written. Every seat sees the hand end as a
/// draw, may leave without an escape, and gets its table fee back once the store has room.
/// </summary>
public sealed class FullStoreJourneys
{
    private const int Balance = 50_000;

    // The caller's hand wins by a spring against players who only pass.
    internal static FixedDeal ShortHand => new("x KKKK JJJ TTT 34567 9")
    {
        Bottom = "X98",
        Scripts = { [1] = SeatScript.Passive, [2] = SeatScript.Passive },
    };

    /// <summary>
    /// With false the store gets room while the game runs and the refund comes at once. With true
    /// it stays full until the restart, and the second run has to make the refund.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_three_player_hand_that_cannot_be_paid_out_ends_void_and_gives_the_fees_back(bool disksStaysFull) =>
        Journey.Run(
            game =>
            {
                var table = TableDriver.Sit(game, GameIndex.SanRenDDZ, Balance, ShortHand);
                // The fee must already be taken and all three seats filled, or the sums below
                // would be wrong.
                table.Until(() => Hand.isGameStart && Desk.playerList.OfType<GamePlayer>().Count() == 3);
                var fee = ((ThreePlayerHand)table.Server).Fee;
                // Current score plus fee is what each player owned before the hand, so it is the
                // balance to expect after the refund.
                var refunds = Desk.playerList.OfType<GamePlayer>().ToDictionary(
                    player => player.UserID, player => game.Server.Accounts[player.UserID].Score + fee);
                // Kept in a file because the second run shares no variables with this one.
                File.WriteAllText(RefundsFile(game), JsonSerializer.Serialize(refunds));
                FullStore full;
                lock (game.Server.Gate)
                    full = new FullStore(game.Server.Db);

                var panel = table.PlayOut();
                Assert.Equal("draw_bg", panel.Owner.Child("Main").Get<Image>().Sprite!.Name);
                // A draw shows neither the winner's nor the loser's figures.
                Assert.Equal((0, 0), (panel.successFont.Alpha, panel.failFont.Alpha));
                game.Screenshot("table-unpaid");
                LeaveWithoutEscape(game);
                // The fee is still missing here, as nothing can be written back while the store is
                // full.
                Assert.Equal(Balance - fee, Me.userInfo.score);

                if (!disksStaysFull)
                {
                    lock (game.Server.Gate)
                        full.Dispose();
                    game.Until(() => Me.userInfo.score == Balance);
                    AssertRefunded(game);
                }
            },
            game =>
            {
                AssertRefunded(game);
                // Only a hand whose refund never got written is still open at the restart, so the
                // line appears once with a full store and not at all otherwise.
                Assert.Equal(disksStaysFull ? 1 : 0, game.ServerLines.Count(line => line.StartsWith(
                    "Voided 1 hand that the last run left open", StringComparison.Ordinal)));
                game.LogIn();
                Assert.Equal(Balance, Me.userInfo.score);
            });

    [Fact]
    public void A_shanghai_hand_that_cannot_be_paid_out_ends_void_for_every_seat() => Journey.Run(game =>
    {
        var table = ShanghaiTable.Sit(game, Deal(0, PlainHand));
        table.Answers[OperateGroup.Bid] = "二档";
        table.UntilAsked(OperateGroup.Bid);
        // Taken before the store fills and while the bid is pending, so any later change would
        // come from the void hand.
        var scores = Desk.playerList.OfType<GamePlayer>()
            .ToDictionary(player => player.UserID, player => game.Server.Accounts[player.UserID].Score);
        lock (game.Server.Gate)
            _ = new FullStore(game.Server.Db);

        var panel = table.PlayOut();
        Assert.Equal("draw_bg", panel.Owner.Child("Main").Get<Image>().Sprite!.Name);
        game.Screenshot("shanghai-unpaid");
        LeaveWithoutEscape(game);

        Assert.Equal(80_000, Me.userInfo.score);
        foreach (var (account, score) in scores)
        {
            Assert.Equal(score, game.Server.Accounts[account].Score);
            // A void hand must leave no entry in a player's history either.
            Assert.Empty(game.Server.Hands.Since(account, DateTimeOffset.UnixEpoch));
        }
    });

    [Fact]
    public void A_three_player_hand_whose_fee_cannot_be_taken_ends_undealt_and_the_next_is_dealt_once_there_is_room() =>
        Journey.Run(game =>
        {
            game.SetBalance(Balance);
            game.LogIn();
            FullStore full;
            // Made after the login but before the table is entered, so that the login can still
            // write and the fee is the first thing refused.
            lock (game.Server.Gate)
                full = new FullStore(game.Server.Db);
            game.EnterTable(GameIndex.SanRenDDZ);
            var table = new TableDriver(game);

            // The result panel follows the game start with no card dealt: a draw for everyone, and nobody has paid.
            var panel = game.See<GameOverBase>();
            Assert.Empty(OwnCards);
            Assert.Equal("draw_bg", panel.Owner.Child("Main").Get<Image>().Sprite!.Name);
            Assert.Equal(["+0", "+0", "+0"], panel.Owner.GetInTree<Client.DDZ.Player>().Select(row => row.score.Text));
            // Lets the result settle before the scores beside the seats are read; they must still
            // show the untouched balances.
            game.Wait(1.5f);
            foreach (var player in Desk.playerList.OfType<GamePlayer>())
            {
                var balance = game.Server.Accounts[player.UserID].Score;
                Assert.Equal(GameCommon.ShortHandScore(balance), HeadOfSeat(player.SeatID).score.Text);
            }

            Assert.Equal(Balance, Me.userInfo.score);
            game.Screenshot("table-unopened");

            lock (game.Server.Gate)
                full.Dispose();
            game.Click("继续游戏");
            // 17 cards is a full hand before the landlord takes the bottom three, so the new deal
            // is complete.
            table.Until(() => Hand.isGameStart && OwnCards.Count == 17);
            // The second hand takes its fee as usual, and exactly once.
            game.Until(() => Me.userInfo.score == Balance - ((ThreePlayerHand)table.Server).Fee);
            Assert.Equal(Me.userInfo.score, game.Server.Accounts[game.UserId].Score);
        });

    /// <summary>The hand is over, so the way out asks nothing and records no escape.</summary>
    private static void LeaveWithoutEscape(Game game)
    {
        game.Click("返回大厅");
        game.UntilScene(SceneType.HallScene);
        // A confirmation box here would mean that the client still counts the hand as running.
        Assert.Null(game.Shown<CommonMsg>());
        Assert.Equal(0, game.Server.Hands.Totals(game.UserId, GameKind.ThreePlayer).Escapes);
        Assert.Equal(0, game.Server.Hands.Totals(game.UserId, GameKind.Shanghai).Escapes);
    }

    private static void AssertRefunded(Game game)
    {
        var refunds = JsonSerializer.Deserialize<Dictionary<long, long>>(File.ReadAllText(RefundsFile(game)))!;
        foreach (var (account, score) in refunds)
        {
            Assert.Equal(score, game.Server.Accounts[account].Score);
            Assert.Empty(game.Server.Hands.Since(account, DateTimeOffset.UnixEpoch));
        }
    }

    /// <summary>
    /// Lies beside the data folder, not in it, so the game doesn't find a foreign file among its
    /// own.
    /// </summary>
    private static string RefundsFile(Game game) => Path.Combine(game.DataFolder, "..", "refunds.json");
}
