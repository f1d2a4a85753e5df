/*
 * Two journeys against the local server: one feeds the match clock a rewritten schedule and counts
 * the steps until it reports an end, once for each rank band, and the other plays a hand at a
 * three-player table with the debug start switched on.
 */
using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Journeys;

/// <summary>What a table scene sets up beside the ordinary game.</summary>
public sealed class TableEntryJourneys
{
    [Fact]
    public void The_match_clock_ends_the_session_of_the_players_tier() => Journey.Run(game =>
    {
        game.LogIn();
        // Only the schedule's route gets this reply, with the time at 5000; other routes keep
        // theirs.
        game.Server.Faults.RewriteReply = (route, reply) => route != "hourmatch/hourMatchRoominfo" ? reply : $$"""
            { "code": 0, "data": { "nowtime": 5000, "primary": [{{Slot(4399)}}, {{Slot(5002)}}],
              "mid": [{{Slot(5001, isSignup: 0)}}, {{Slot(4400)}}], "high": [{{Slot(5004)}}] } }
            """;

        // The lower bound of the band, and the frame in which its session ends.
        foreach (var (lowerBound, frames) in new[] { (100, 2), (2000, 1), (20_000, 4), (100_000, 4), (7, 9) })
        {
            var isAnswered = false;
            CtrMgr.matchCtr.Http_matchRoomInfo(() => isAnswered = true, GameIndex.SiRenDDZMatch);
            game.Until(() => isAnswered);
            RoomMgr.Instance.rankData = [lowerBound, 0];
            LocalCache.SetInt("MatchEnd", 0);
            var clock = new MatchClock(() => { });
            game.Wait(0.5f); // a session that isn't running is looked up again
            var taken = 0;
            // The expected counts follow the seconds left, not the 3.5 passed in: 5002 - 5000
            // gives 2 and 5004 - 5000 gives 4. The cap of 9 ends the loop for the bound 7, which
            // expects no earlier end.
            for (; taken < 9 && !MatchClock.HasEnded; taken++)
                clock.Advance(3.5f);
            // The bound stands on both sides so that a failure names its case.
            Assert.Equal((lowerBound, frames), (lowerBound, taken));
        }

        static string Slot(int end, int isSignup = 1) => $$"""{ "starttime": 0, "endtime": {{end}}, "isSignup": {{isSignup}} }""";
    });

    [Fact]
    public void The_debug_start_plays_three_at_a_three_player_table() => Journey.Run(game =>
    {
        game.SetBalance(50_000);
        game.LogIn();
        (Config.DEBUG_GAME, Me.debugGameIndex) = (true, (int)GameIndex.SanRenDDZ);
        game.EnterTable(GameIndex.SanRenDDZ);
        Assert.Equal((3, "SanRenDDZ"), (Desk.seatCount, Me.roomInfo!.GameType));
        new TableDriver(game).PlayOut();
    });
}
