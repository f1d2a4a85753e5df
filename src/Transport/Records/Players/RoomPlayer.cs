namespace DouDiZhu.Transport;

/// <summary>A player as a room server keeps it; on the wire it is a <see cref="GamePlayer"/>.</summary>
public class RoomPlayer : GamePlayer
{
    /// <summary>The tally over the whole stay in the room.</summary>
    public Statistic RoomAddUp { get; set; } = new();
    public string? IPAddress { get; set; }
    public DateTime LoginRoomTime { get; set; }
    public bool IsOnline { get; set; }

    public void AddGameStatistic(GameStatistic statistic, TimeSpan gameTime, int vpointMaxValue, bool needChangeScore)
    {
        GameAddUp.AddGameStatistic(statistic, gameTime, needChangeScore: true);
        RoomAddUp.AddGameStatistic(statistic, gameTime, needChangeScore);
        if (needChangeScore)
        {
            Score += statistic.ScoreChanged;
            VScore += statistic.VScoreChanged;
            VPoint += statistic.VPointChanged;
            if (vpointMaxValue != 0)
                VPoint %= vpointMaxValue;
        }

        GameLevel += statistic.LevelChanged;
        TotalDraw += statistic.Draws;
        TotalWin += statistic.Wins;
        TotalLose += statistic.Losses;
        TotalEscape += statistic.Escapes;
    }

    public bool NeedToRecord() => !IsGM() && (RoomAddUp.TotalRounds > 0 || RoomAddUp.ScoreChanged != 0);
}
