/*
 * Carries one player's result of a game and turns it into the steps by which Statistic and
 * RoomPlayer raise their counters. VPointChanged and VScoreChanged do not travel, so a receiver's
 * new object has 0 there.
 */
namespace DouDiZhu.Transport;

/// <summary>One player's result of one game.</summary>
public class GameStatistic : IData
{
    public GamePlayer Player { get; set; } = new();
    public GameResult GameResult { get; set; }
    public int ScoreChanged { get; set; }
    public int VPointChanged { get; set; }
    public int LevelChanged { get; set; }
    public int VScoreChanged { get; set; }

    // What this result adds to each counter of a tally.
    internal int Draws => GameResult is GameResult.Draw ? 1 : 0;
    internal int Wins => GameResult is GameResult.Win ? 1 : 0;
    /// <summary>
    /// An escape gives 1 here and 1 in Escapes, so it is one round lost, not two rounds.
    /// </summary>
    internal int Losses => GameResult is GameResult.Lose or GameResult.Escape ? 1 : 0;
    internal int Escapes => GameResult is GameResult.Escape ? 1 : 0;

    public void Write(BinaryWriter writer) => writer.WriteFields(ScoreChanged, LevelChanged, GameResult, Player);

    public void Read(BinaryReader reader)
    {
        ScoreChanged = reader.ReadInt32();
        LevelChanged = reader.ReadInt32();
        GameResult = reader.ReadEnum<GameResult>();
        Player.Read(reader);
    }
}
