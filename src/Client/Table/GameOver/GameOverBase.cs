using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Client;

/// <summary>The result of a hand, a row for each seat. Left alone, it takes the player back to the lobby.</summary>
public sealed class GameOverBase : UIBase
{
    private const int StaySeconds = 20;

    public SceneObject BtnChangeTable = null!;
    public Label gameOverTimer = null!;
    public CanvasGroup successFont = null!;
    public CanvasGroup failFont = null!;
    public SceneObject[] players = [];

    private GameStatistic[] _data = [];
    private string resultSuffix = "";
    private bool _isAnswered;

    // The player has given up the seat to go shopping, and the lobby would take the shop away mid-purchase; or a
    // button has been pressed, and the lobby would cut off where it leads.
    private SecondsCountdown Seconds => field ??= new SecondsCountdown(this, DrawTime)
    {
        IsHeld = () => _isAnswered || LobbyPanels.IsShopOpen,
    };

    /// <param name="data">By server seat.</param>
    public void Init(GameStatistic[] data)
    {
        _data = data;
        resultSuffix = "";
        BtnChangeTable.Active = !IsMatch;
        if (Array.Exists(data, entry => entry?.Player is null))
        {
            LeaveRoom();
            return;
        }

        var result = EntryOf(OwnSeat)?.GameResult;
        if (result is { } own)
            ShowResult(own);
        FillRows(sign: result == GameResult.Lose ? "lose" : "win");
        StartTimer();
    }

    public void StartTimer()
    {
        StopTimer();
        Seconds.Start(StaySeconds, TimeUp);
    }

    public void StopTimer() => Seconds.Stop();

    public void UpdateGameOverTimer() => Seconds.Draw();

    /// <inheritdoc cref="SecondsCountdown.Pause"/>
    public void Pause() => Seconds.Pause();

    /// <inheritdoc cref="SecondsCountdown.Resume"/>
    public void Resume() => Seconds.Resume();

    public void CloseClock() => StopTimer();

    /// <summary>A button has been pressed, and the panel closes to go where it says: the time no longer runs out.</summary>
    public void Answered() => _isAnswered = true;

    public void MatchgameOver()
    {
        if (MatchClock.HasEnded)
            GameEntry.Instance.MatchGameOver();
    }

    public void LeaveRoom()
    {
        Log.Trace();
        SceneMgr.EnterHall();
    }

    private GameStatistic? EntryOf(int seat) => Array.Find(_data, entry => entry.Player?.SeatID == seat);

    private void ShowResult(GameResult result)
    {
        resultSuffix = result switch
        {
            GameResult.Win => "win",
            GameResult.Lose or GameResult.Escape => "lose",
            GameResult.Draw => "draw",
            _ => "none",
        };
        Owner.Child("Main").Get<Image>().Sprite = ResourceIO.GetSprite(GameOverDefine.GAME_OVER_BG, resultSuffix);
        successFont.Alpha = resultSuffix == "win" ? 1 : 0;
        failFont.Alpha = resultSuffix == "lose" ? 1 : 0;
    }

    private void FillRows(string sign)
    {
        var landlord = IsShanghai ? EntryOf(Desk.landLordSeatID) : null;
        var isBaodaoLost = landlord?.ScoreChanged <= 0 && Hand is SHDDZMgr { BaoDao: not 0 };
        var isEscape = Array.Exists(_data, entry => entry.GameResult == GameResult.Escape);
        foreach (var (index, (row, entry)) in players.Zip(_data).Index())
        {
            row.Active = true;
            if (index == OwnSeat)
            {
                row.Get<Image>().Enabled = true;
                row.Get<Image>().Sprite = ResourceIO.GetSprite(GameOverDefine.GAME_OVER_CHILD, sign);
            }

            row.Get<DDZ.Player>().Init(entry, index, isBaodaoLost, landlord?.ScoreChanged > 0, isEscape);
        }
    }

    private void DrawTime()
    {
        var ink = resultSuffix == "lose" ? "#010D0CFF" : "#421102FF";
        gameOverTimer.Text = $"<color={ink}>您将在</color> <color=yellow>{Seconds.Time}</color> <color={ink}>秒后退出桌子</color>";
    }

    private void TimeUp()
    {
        // The lobby is on its way, and would cut off where a press leads.
        Get<CanvasGroup>().BlocksTouches = false;
        LeaveRoom();
        StopTimer();
    }
}
