using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Client;

/// <summary>The steps of a hand that are the same in every game.</summary>
public static class HandSteps
{
    /// <summary>How long the last hands lie open before the result follows.</summary>
    public const float RevealSeconds = 0.2f;

    /// <summary>How long trusteeship takes to answer.</summary>
    public const float RobotSeconds = 1;

    /// <summary>Empties the table for a new hand. The players stay.</summary>
    public static void ResetTable()
    {
        View.Clear();
        Buttons.ShowBtn(OperateGroup.None);
        Countdown.StopTimer();
        Clocks.Clear();
        Hand.Init();
        foreach (var head in Heads)
            head.Clear();
        foreach (var cards in View.handsCards.Concat(View.outCards))
            TableCards.Return(cards);
        Selection.Clear();
        Selection.isCanClickCard = false;
        Buttons.PlacePlayButton(onRight: LocalCache.GetInt(DDZ.SettingLayer.ButtonSideKey, 1) == 1);
        Desk.isClickGameBack = false;
        Desk.landLordSeatID = -1;
    }

    /// <summary>Shows the clock of a local position alone, and counts down on it.</summary>
    public static void StartSeatClock(int localPos, int seconds)
    {
        Clocks.DisposeDirection(localPos, isGameStart: true, isMe: false, DecisionTimer.None);
        Countdown.StartTimer(seconds, Clocks.clock[localPos]);
    }

    /// <summary>Puts a decision to the player: its buttons, and the countdown among them.</summary>
    public static void Ask(OperateGroup group, DecisionTimer timer, int seconds)
    {
        Buttons.ShowBtn(group);
        Clocks.DisposeDirection(0, isGameStart: false, isMe: true, timer);
        Countdown.StartTimer(seconds, Clocks.TimerOf(timer));
    }

    public static void ShowPass(int localPos)
    {
        HeadAt(localPos).SetChoice("yaobuqi", true);
        Say(Desk.GetPlayerByLocalPos(localPos), $"buchu{Dice.Range(10, 39) / 10}");
    }

    /// <summary>For the player's own play or pass: says so when the server made it because the time was up.</summary>
    public static void WarnIfTimedOut()
    {
        if (Hand.isTimeOut)
            Tip.Show("你已经超时，6次超时将计为逃跑！");
        Hand.isTimeOut = false;
    }

    /// <summary>Gives away how few cards a seat has left.</summary>
    public static void ShowLastCards(int localPos)
    {
        var head = HeadAt(localPos);
        head.SetCardNumText($"{View.handsCards[localPos].Count}");
        if (head.baoJing is { Active: false })
            Effects.PlayBaoJingAni(localPos);
    }

    public static void AnnounceLastCards(int localPos)
    {
        Say(Desk.GetPlayerByLocalPos(localPos), $"baojing{View.handsCards[localPos].Count}");
        ShowLastCards(localPos);
    }

    /// <summary>Hides the controls and plays the music for the player's result.</summary>
    public static void EndHand(GameStatistic[] statistics)
    {
        Buttons.ShowBtn(OperateGroup.None);
        Clocks.Clear();
        Hand.isGameStart = false;
        if (statistics.ElementAtOrDefault(OwnSeat) is { } own)
            AudioMgrEx.PlayGameOver(own.LevelChanged > 0);
    }

    /// <summary>Opens the result panel, unless the player has chosen to leave.</summary>
    public static void ShowResult(GameStatistic[] statistics)
    {
        if (!Desk.isClickGameBack)
            UIMgr.Open<GameOverBase>(DDZConfig.GAME_OVER_PREFAB_PATH, panel => panel.Init(statistics));
    }

    /// <summary>Has the running game check whether the selected cards may be played.</summary>
    public static void CheckSelection()
    {
        if (IsThreePlayer)
            DDZ.GameAction.DisposeOutCardsLogic();
        else if (IsShanghai)
            SHDDZ.GameAction.DisposeOutCardsLogic();
    }
}
