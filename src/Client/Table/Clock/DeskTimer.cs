using System.Collections;

namespace DouDiZhu.Client;

/// <summary>The table's one countdown. It is drawn on a clock object, whose first two children are the digits.</summary>
public sealed class DeskTimer : Component
{
    private const int MostShown = 99;

    public Sprite[] timeNum = [];

    private StepRoutine? _co;
    private int _time;
    private bool _pause;
    private int _geWei;
    private int _shiWei;
    private SceneObject? _clock;

    public void StartTimer(int time, SceneObject? clock)
    {
        StopTimer();
        (_time, _clock) = (time, clock);
        UpdateDeskTimer();
        _time--;
        _co = StartRoutine(CountDown());
    }

    public void StopTimer()
    {
        _co?.Stop();
        (_co, _time, _pause) = (null, 0, false);
        UpdateDeskTimer();
    }

    public void CloseClock()
    {
        StopTimer();
        _clock?.Active = false;
    }

    public void UpdateDeskTimer()
    {
        _time = Math.Max(_time, 0);
        if (_clock is null)
            return;

        (_shiWei, _geWei) = Math.DivRem(Math.Min(_time, MostShown), 10);
        Draw(_clock.Children[0], _shiWei);
        Draw(_clock.Children[1], _geWei);
    }

    public Sprite GetTimerImage(int num) => timeNum[num];

    /// <summary>Ends the countdown after its next step.</summary>
    public void Pause() => _pause = true;

    /// <summary>Takes back a pause that hasn't come into effect yet.</summary>
    public void Resume() => _pause = false;

    private IEnumerator CountDown()
    {
        while (!_pause)
        {
            yield return Wait.Seconds(1);
            UpdateDeskTimer();
            if (--_time >= 0)
                continue;

            StopTimer();
            if (_clock is { IsActiveInTree: true })
                TimeOut();
            yield break;
        }
    }

    private static void TimeOut()
    {
        if (SelectMgr.Instance.type == DDZType.SanRenDDZ)
            DDZ.GameAction.DisposeTimerOutEvent();
        else if (SelectMgr.Instance.type == DDZType.SHDDZ)
            SHDDZ.GameAction.DisposeTimerOutEvent();
    }

    private void Draw(SceneObject place, int digit)
    {
        var image = place.Get<Image>();
        image.Sprite = GetTimerImage(digit);
        image.UseNativeSize();
    }
}
