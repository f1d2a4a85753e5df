/*
 * Adds up results, score changes and playing time for one player. A RoomPlayer keeps two of these,
 * one for the current table and one for the whole stay, and feeds both from each GameStatistic.
 * VScoreChange and GameTime stay on the server side, as Write and Read leave them out.
 */
namespace DouDiZhu.Transport;

/// <summary>A tally of results. An escape also counts as a loss.</summary>
public class Statistic : IData
{
    public Statistic()
    {
    }

    /// <summary>
    /// Copies all nine values, including the two that do not travel; later changes to either object
    /// do not reach the other.
    /// </summary>
    public Statistic(Statistic _staistic)
    {
        ScoreChanged = _staistic.ScoreChanged;
        VPointChanged = _staistic.VPointChanged;
        LevelChanged = _staistic.LevelChanged;
        TotalDraw = _staistic.TotalDraw;
        TotalWin = _staistic.TotalWin;
        TotalLose = _staistic.TotalLose;
        TotalEscape = _staistic.TotalEscape;
        VScoreChange = _staistic.VScoreChange;
        GameTime = _staistic.GameTime;
    }

    public int ScoreChanged { get; set; }
    public int VPointChanged { get; set; }
    public int LevelChanged { get; set; }
    public int TotalDraw { get; set; }
    public int TotalWin { get; set; }
    public int TotalLose { get; set; }
    public int TotalEscape { get; set; }
    public int VScoreChange { get; set; }
    public TimeSpan GameTime { get; set; }

    /// <summary>
    /// Losses already contain the escapes: 1 draw, 2 wins and 3 losses, one of them an escape, make
    /// 6 rounds.
    /// </summary>
    public int TotalRounds => TotalDraw + TotalWin + TotalLose;

    public void Write(BinaryWriter writer) =>
        writer.WriteFields(ScoreChanged, VPointChanged, LevelChanged, TotalDraw, TotalWin, TotalLose, TotalEscape);

    public void Read(BinaryReader reader)
    {
        ScoreChanged = reader.ReadInt32();
        VPointChanged = reader.ReadInt32();
        LevelChanged = reader.ReadInt32();
        TotalDraw = reader.ReadInt32();
        TotalWin = reader.ReadInt32();
        TotalLose = reader.ReadInt32();
        TotalEscape = reader.ReadInt32();
    }

    /// <summary>Zeroes the counters; the playing time stays.</summary>
    public void Clear()
    {
        ScoreChanged = VPointChanged = VScoreChange = LevelChanged = 0;
        TotalDraw = TotalWin = TotalLose = TotalEscape = 0;
    }

    /// <summary>
    /// Without needChangeScore the three score sums stay as they are, while level, rounds and time
    /// still count. RoomPlayer passes true for the table's tally and its caller's choice for the
    /// room's.
    /// </summary>
    public void AddGameStatistic(GameStatistic statistic, TimeSpan gameTime, bool needChangeScore)
    {
        if (needChangeScore)
        {
            ScoreChanged += statistic.ScoreChanged;
            VPointChanged += statistic.VPointChanged;
            VScoreChange += statistic.VScoreChanged;
        }

        LevelChanged += statistic.LevelChanged;
        TotalDraw += statistic.Draws;
        TotalWin += statistic.Wins;
        TotalLose += statistic.Losses;
        TotalEscape += statistic.Escapes;
        // Clear does not reset this, so it keeps growing across tables.
        GameTime += gameTime;
    }
}
