/*
 * Switches objects on and off so that the right clock shows. DisposeDirection first hides the seat
 * clocks, then either shows one seat's clock or goes through the decision timers and turns on the
 * one asked for. HandSteps calls it just before it starts the countdown on the chosen object.
 */
namespace DouDiZhu.Client;

/// <summary>Chooses the visible clock: a seat's, or the timer among the buttons of one of the player's decisions.</summary>
public sealed class DeskTimerDirection : Component
{
    /// <summary>By local position.</summary>
    public SceneObject[] clock = [];

    // A scene has only the timers of its own game.
    public SceneObject? callLandLordTimer;
    public SceneObject? grabLandLordTimer;
    public SceneObject? doubleTimer;
    public SceneObject? bidTimer;
    public SceneObject? tanDaTimer;
    public SceneObject? baodaoTimer;
    public SceneObject? twoBaoDaoTimer;
    public SceneObject? daTimer;

    public void DisposeDirection(int seatID, bool isGameStart, bool isMe, DecisionTimer type)
    {
        // An index outside 0 to 4 returns before Clear, so the clocks stay as they are.
        if (seatID is < 0 or > 4)
            return;

        Clear();
        // The decision timers are left untouched on this path; only the player's own decision
        // before the game starts gets past it.
        if (isGameStart || !isMe)
        {
            ShowClock(true, seatID);
            return;
        }

        // None has no object, so passing it turns off each timer that the scene has.
        foreach (var timer in Enum.GetValues<DecisionTimer>())
            TimerOf(timer)?.Active = timer == type;
    }

    /// <summary>
    /// An index without a clock in the array does nothing.
    /// </summary>
    public void ShowClock(bool isShow, int seatID) => clock.ElementAtOrDefault(seatID)?.Active = isShow;

    public void Clear()
    {
        foreach (var seatClock in clock)
            seatClock.Active = false;
    }

    public SceneObject? TimerOf(DecisionTimer type) => type switch
    {
        DecisionTimer.CallLandLord => callLandLordTimer,
        DecisionTimer.GrabLandLord => grabLandLordTimer,
        DecisionTimer.Double => doubleTimer,
        DecisionTimer.Bid => bidTimer,
        DecisionTimer.TanDa => tanDaTimer,
        DecisionTimer.BaoDao => baodaoTimer,
        DecisionTimer.TwoBaoDao => twoBaoDaoTimer,
        DecisionTimer.Da => daTimer,
        _ => null,
    };
}

public enum DecisionTimer
{
    None,
    CallLandLord,
    GrabLandLord,
    Double,
    Bid,
    TanDa,
    BaoDao,
    TwoBaoDao,
    Da,
}
