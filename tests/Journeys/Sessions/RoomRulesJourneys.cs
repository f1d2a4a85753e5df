/*
 * Checks how the client turns a score and a band into an offered room, an entry check, a starting
 * bet and a caption, how it answers a player whom a band refuses, and how it maps seats at the
 * desk. Every journey runs inside Journey.Run on a started client. The rules read some inputs from
 * shared state (Room.rankData, Me.userInfo, Me.roomCache, LocalCache), so that state has to be set
 * before the call that uses it.
 */
using DouDiZhu.Transport;
using static DouDiZhu.Client.GameEnum.GameIndex;

namespace DouDiZhu.Journeys;

/// <summary>Bands and seats. They read the session and the stored settings, which need a launched client.</summary>
public sealed class RoomRulesJourneys
{
    private static RoomMgr Room => RoomMgr.Instance;

    [Fact]
    public void A_score_decides_the_band_the_entry_and_the_bet() => Journey.Run(game =>
    {
        game.Launch();
        (GameIndex Game, int Score, int[]? Band)[] quickStarts =
        [
            (SanRenDDZ, 999, null), (SanRenDDZ, 1000, [10, 24]), (SanRenDDZ, 99_999, [10, 24]),
            (SanRenDDZ, 100_000, [25, 59]), (SanRenDDZ, 300_000, [60, 149]),
            (ShanghaiDDZ, 899, null), (ShanghaiDDZ, 900, [100, 1999]), (ShanghaiDDZ, 90_000, [2000, 19999]),
            (ShanghaiMJ, 5000, null),
        ];
        // Thresholds are inclusive: in SanRenDDZ a score of 99,999 still gets 10 to 24 and 100,000
        // gets 25 to 59. Null means that no band is offered.
        Assert.All(quickStarts, row => Assert.Equal(row.Band, Room.GetSuitRange(row.Game, row.Score)));

        (GameIndex Game, int Lower, int Minimum, string Field, string Entry)[] entries =
        [
            (SanRenDDZ, 60, 5000, "普通场", "5000"), (SanRenDDZ, 1000, 100_000, "大师场", "10万"),
            (ShanghaiDDZ, 2000, 18_000, "普通场", "1.8万"), (SiRenDDZMatch, 500, 4500, "100福卡赛", "4500"),
            (SiRenDDZMatch, 2000, 45_000, "1000福卡赛", "4.5万"), (SiRenDDZMatch, 20_000, 900_000, "10000福卡赛", "90万"),
        ];
        // The lower bound alone picks the field, as the upper one is passed as 0. The minimum
        // itself is enough: for band 60, 4999 is refused and 5000 admitted.
        Assert.All(entries, row =>
        {
            Assert.False(Room.GetCanEnterGame(row.Minimum - 1, [row.Lower, 0], row.Game));
            Assert.True(Room.GetCanEnterGame(row.Minimum, [row.Lower, 0], row.Game));
            Assert.Equal([row.Field, row.Entry], Room.GetRoomType(row.Game, [row.Lower, 0], 0));
        });
        Assert.False(Room.GetCanEnterGame(int.MaxValue, [300, 0], SiRenDDZMatch));
        Assert.Equal(["新手场", "900"], Room.GetRoomType(ShanghaiDDZ, null, 0));

        (int Hands, int Score, int Lower, bool Passes)[] maxima =
        [
            (10, 150_000, 10, true), (11, 100_001, 10, false), (11, 100_000, 10, true),
            (11, int.MaxValue, 60, true), (0, 1, 11, false),
        ];
        Assert.All(maxima, row =>
        {
            // GetCanEnterGame2 reads the number of hands played from the cache. After 10 hands
            // band 10 still takes 150,000; after 11 it takes no more than 100,000.
            LocalCache.SetInt("SanRenDDZGameCount", row.Hands);
            Assert.Equal(row.Passes, Room.GetCanEnterGame2(row.Score, [row.Lower, 0], SanRenDDZ));
        });

        Assert.Equal(100, Room.GetEmptyBet(SanRenDDZ));
        (int Lower, int Score, int Bet)[] bets =
        [
            (100, 3999, 100), (100, 4000, 200), (100, 10_000, 500), (100, 19_999, 500), (100, 20_000, 1000),
            (2000, 9_000_000, 2000), (20_000, 449_999, 20_000), (20_000, 450_000, 50_000),
            (100_000, 1_799_999, 100_000), (100_000, 1_800_000, 200_000),
        ];
        // Up to a bet of 1000 a step needs twenty times the new bet (500 from 10,000); the steps
        // to 50,000 and 200,000 need nine times (450,000 and 1,800,000).
        Assert.All(bets, row =>
        {
            (Room.rankData, Me.userInfo.score) = ([row.Lower, 0], row.Score);
            Assert.Equal(row.Bet, Room.GetEmptyBet(ShanghaiDDZ));
        });

        int[] baseScores = [9, 10, 24, 25, 59, 60, 149, 150];
        Assert.Equal([0, 10, 10, 25, 25, 60, 60, 150], baseScores.Select(BaseScoreBadge.BracketOf));
    });

    [Fact]
    public void A_refused_band_says_what_it_takes() => Journey.Run(game =>
    {
        game.LogIn();
        bool confirmed = false;
        RoomProcess.DisposeScoreTooMuch(() => confirmed = true);
        game.See("您的积分太高啦,\n请前去其他场次再战哟！");
        game.Click(game.See<CommonMsg>().confirm.Owner.Parent!);
        Assert.True(confirmed);
        game.Wait(0.5f);

        RoomProcess.DisposeScoreInadequate("初级场", "2000");
        game.See("进入初级场至少需要2000积分，您当前积分不足，请充值后再进入。");
        // The canvas is kept because its end proves that the scene was replaced, which the name of
        // the active scene alone would not.
        var lobby = UIMgr.SceneCanvas;
        game.Click(game.See<CommonMsg>().cancel.Owner.Parent!);
        game.Until(() => !lobby.IsAlive());
        Assert.Equal(nameof(SceneType.HallScene), Scenes.ActiveName);
    });

    [Fact]
    public void Seats_are_counted_from_the_players_own() => Journey.Run(game =>
    {
        game.Launch();
        var desk = DeskMgr.Instance;
        Room.gameIndex = SanRenDDZ;
        desk.Init();
        Me.roomCache.Seat(7, 2);
        // Seen from table 7 with its three seats, only the first belongs at the desk: the second
        // has a watch target, the third sits at table 8 and the fourth has a seat beyond the last.
        GamePlayer[] players =
        [
            new() { UserID = 1, TableID = 7, SeatID = 0 },
            new() { UserID = 2, TableID = 7, SeatID = 1, WatchTargetTokenID = 0 },
            new() { UserID = 3, TableID = 8, SeatID = 1 },
            new() { UserID = 4, TableID = 7, SeatID = 3 },
        ];
        Array.ForEach(players, Room.UpdatePlayer);
        desk.InitPlayerList();

        Assert.Equal([players[0], null, null], desk.playerList);
        // Local positions count from the own seat 2: server seat 0 becomes (0 - 2 + 3) % 3 = 1,
        // and seat 2 becomes 0.
        Assert.Equal([1, 2, 0], Enumerable.Range(0, 3).Select(desk.GetLocalPos));
        Assert.Same(players[0], desk.GetPlayerByLocalPos(1));
        Assert.Equal((1, 0), (desk.GetLocPosByUserID(1), desk.GetLocPosByUserID(3)));
        Assert.Same(players[2], Room.GetPlayerByInfo(8, 1, userID: 99));

        desk.RemovePlayer(new GamePlayer { UserID = 1 });
        Assert.All(desk.playerList, Assert.Null);
        RoomProcess.LeaveRoomAndClear();
        Me.roomCache.Clear();
        // With the own seat cleared to -1 and four seats, seat 0 lands at (0 + 1) % 4 = 1.
        Assert.Equal((4, 1, -1), (desk.seatCount, desk.GetLocalPos(0), desk.GetServerPos(0)));
    });
}
