using System.Text.RegularExpressions;

namespace DouDiZhu.Client;

/// <summary>Acts on the room's notices about the hourly match, which come as prose and are told apart by it.</summary>
public static partial class MatchNotice
{
    private const string NO_MORE_TABLES = "将不会参与自动分配";
    private const string PLAY_ON = "继续游戏";
    private const string PLAY_ON_FOR_RANK = "继续游戏可提升排名获得更多奖励";

    /// <summary>The stored setting that keeps the play-on box from showing twice between two hands.</summary>
    private const string SHOWN_KEY = "Message";

    [GeneratedRegex("报名人数不够[0-9]人")]
    private static partial Regex TooFewSignedUp { get; }

    [GeneratedRegex("你已完成([0-9]{1,2})局")]
    private static partial Regex HandsFinished { get; }

    public static void Handle(string message)
    {
        if (TooFewSignedUp.Match(message) is { Success: true } shortfall)
            SendAway(shortfall.Value);
        else if (message.Contains(NO_MORE_TABLES))
            SendAway(message);
        else
            ShowProgress(message);
    }

    /// <summary>Lets the play-on box show once more.</summary>
    public static void AllowAgain() => LocalCache.SetString(SHOWN_KEY, "0");

    private static void SendAway(string text) =>
        CommonMsg.Ask(text, RoomProcess.LeaveTableOrRoom, RoomProcess.LeaveTableOrRoom);

    private static void ShowProgress(string message)
    {
        var finished = HandsFinished.Match(message);
        GameEntity.Instance?.heads[0].Get<Head>().SetMatchCount(finished.Groups[1].Value);
        if (finished.Success && !message.Contains(PLAY_ON))
            return;

        if (message.Contains(PLAY_ON_FOR_RANK) && LocalCache.GetString(SHOWN_KEY, "0") != PLAY_ON_FOR_RANK)
        {
            LocalCache.SetString(SHOWN_KEY, PLAY_ON_FOR_RANK);
            CommonMsg.Ask(message, EndMatchIfOver, EndMatchIfOver);
        }
        else
        {
            EndMatchIfOver();
        }
    }

    private static void EndMatchIfOver()
    {
        if (!MatchClock.HasEnded)
            return;

        Log.Debug("比赛结束界面2");
        GameEntry.Instance?.MatchGameOver();
    }
}
