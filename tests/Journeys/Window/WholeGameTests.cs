/*
 * Plays one hand through the real client's window, then checks the store, the log, the exit codes
 * and the processes left. Rehearse first walks the same way in a game that the test drives itself,
 * with a fixed deal, and its Rehearsal notes the controls that the real run then looks for. The
 * real deal is not fixed, so PlayHand chooses by what is in sight instead of following a script.
 */
using System.Diagnostics;
using DouDiZhu.LocalPlatform;

namespace DouDiZhu.Journeys;

public sealed class WholeGameTests
{
    private const string Hint = "提示", Play = "出牌", Pass = "不出", Result = "返回大厅";

    private static readonly string[] ToTheLobby = Roads.ToTheLobby, ToTheTable = Roads.ToTheTable;
    /// <summary>
    /// Rehearse relies on this order: it only notes the first, since it calls the landlord there,
    /// and clicks the others.
    /// </summary>
    private static readonly string[] Refusals = ["不叫", "不抢", "不加倍"];
    private static readonly string[] ToTheEnd = [Result, "Top/Exit", "Quit"];

    [Fact]
    public void A_guest_plays_a_hand_by_mouse_from_an_empty_folder_to_a_clean_exit()
    {
        using var real = new RealGame();
        real.Rehearse(folder => game => Rehearse(game, new Rehearsal(game, folder)));
        real.OpenScreen();
        real.StartPlatform();
        real.StartClient();

        ClickAlong(real, ToTheLobby, picture: "window-consent");
        Assert.Equal(1, real.CountInStore($"accounts WHERE kind = {(int)AccountKind.Guest}"));
        ClickAlong(real, ToTheTable, picture: "window-lobby");
        PlayHand(real);
        ClickAlong(real, ToTheEnd, picture: "window-result");

        Assert.Equal(0, real.Client.AwaitExit());
        // The one hand is stored as a row for each of its three players.
        Assert.Equal(3, real.CountInStore($"hands WHERE result IN ({(int)Transport.GameResult.Win}, {(int)Transport.GameResult.Lose})"));
        Assert.Contains("OperateLayer.OnClickGameCardList", real.ClientLog);
        Assert.DoesNotMatch(@"(?m)^\S+ \S+ (Error|Exception) .*", real.ClientLog);
        Assert.Equal(0, real.Platform.Terminate());
        Assert.Empty(real.Client.Errors.Concat(real.Platform.Errors));
        Assert.False(File.Exists(real.DeploymentFile));
        Assert.Empty(real.ProcessesLeft());
    }

    private static void Rehearse(Game game, Rehearsal rehearsal)
    {
        // Calling against a player who grabs brings up each of the questions, and the bombs can beat any lead.
        game.Server.Rooms.Deals.Enqueue(new FixedDeal("3456789TJQK 2222 xX")
        {
            Scripts = { [1] = SeatScript.Passive with { Grabs = true }, [2] = SeatScript.Passive },
        });
        game.Launch();
        rehearsal.Click([.. ToTheLobby, .. ToTheTable]);
        rehearsal.Note(Refusals[0]);
        game.Click("叫地主");
        rehearsal.Click(Refusals[1..]);
        rehearsal.Note(Pass);
        rehearsal.Click(Hint, Play);
        new TableDriver(game).PlayOut();
        rehearsal.Click(ToTheEnd);
    }

    private static void ClickAlong(RealGame real, string[] controls, string picture)
    {
        real.See(controls[0]);
        real.SavePicture(picture);
        Array.ForEach(controls, real.Click);
    }

    /// <summary>The deal is anyone's guess: each turn takes the hint, and passes if that lights up nothing.</summary>
    private static void PlayHand(RealGame real)
    {
        var played = Stopwatch.StartNew();
        while (real.See([Result, Hint, .. Refusals]) is var asked and not Result)
        {
            // A hand that never reached its result would keep this loop going, so its time is
            // capped.
            Assert.True(played.Elapsed < 5 * Patience.Limit, "The hand does not end.");
            if (asked != Hint)
            {
                real.Click(asked);
                continue;
            }

            real.Press(Hint);
            // The outcome is ignored: if the hint lights up nothing, the second runs out and the
            // next line finds Pass.
            Patience.Within(TimeSpan.FromSeconds(1), () => real.Sees(Play));
            if (real.FirstInSight(Play, Pass) is not { } answer)
                continue;

            real.SavePicture("window-table");
            real.Press(answer);
            // Without this wait the next round could take the hint button of the turn just
            // answered for a new question.
            Patience.Within(TimeSpan.FromSeconds(2), () => !real.Sees(Hint));
        }
    }
}
