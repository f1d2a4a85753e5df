using DouDiZhu.LocalPlatform;
using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Journeys.Faults;

/// <summary>
/// Hands of both games whose room connection is cut at moments drawn from the seed. The driver holds the client's
/// cards against the server's throughout, and the result against the settlement.
/// </summary>
public sealed class CutJourneys
{
    private const int Cuts = 3;

    public static TheoryData<int> Seeds => new(Soak.Seeds(2));

    public static TheoryData<int> MatchSeeds => new(Soak.Seeds());

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_three_player_hand_comes_back_from_each_cut_and_ends_level(int seed) => Journey.Run(game =>
    {
        game.Seed = seed;
        var chance = new Random(seed);
        var table = TableDriver.Sit(game, GameIndex.SanRenDDZ, 50_000);
        table.Answers[OperateGroup.CallLandLord] = chance.Next(2) == 0 ? "叫地主" : "不叫";
        table.Answers[OperateGroup.GrabLandLord] = chance.Next(2) == 0 ? "抢地主" : "不抢";
        CutAtRandom(table, chance);
        table.PlayOut();
    });

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_shanghai_hand_comes_back_from_each_cut_and_ends_level(int seed) => Journey.Run(game =>
    {
        game.Seed = seed;
        var table = ShanghaiTable.Sit(game);
        CutAtRandom(table, new Random(seed));
        table.PlayOut();
    });

    [Theory]
    [MemberData(nameof(MatchSeeds))]
    public void A_match_hand_comes_back_from_each_cut_and_ends_level(int seed) => Journey.Run(game =>
    {
        game.Seed = seed;
        var table = MatchTableJourneys.Enter(game, minute: 50);
        CutAtRandom(table, new Random(seed));
        table.PlayOut();
    });

    /// <summary>
    /// Plays on for a drawn number of frames and cuts the room's connection or the lobby's, while the hand runs; at most
    /// <see cref="Cuts"/> times.
    /// </summary>
    private static void CutAtRandom(TableDriver table, Random chance)
    {
        for (int cut = 0; cut < Cuts; cut++)
        {
            var frames = chance.Next(1, 400);
            table.PlayUntil(() => table.IsOver || --frames <= 0 && Hand.isGameStart && table.Server.Outcomes is null);
            if (table.IsOver)
                return;
            table.Cut(chance.Next(3) == 0 ? Link.Lobby : Link.Room);
        }
    }
}
