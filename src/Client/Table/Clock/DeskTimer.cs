namespace DouDiZhu.Client;

/// <summary>The table's one countdown. It is drawn on a clock object, whose first two children are the digits.</summary>
public sealed class DeskTimer : Component
{
    private const int MostShown = 99;

    public Sprite[] timeNum = [];

    private int _geWei;
    private int _shiWei;
    private SceneObject? _clock;

    private SecondsCountdown Seconds => field ??= new SecondsCountdown(this, DrawTime);

    public void StartTimer(int time, SceneObject? clock)
    {
        StopTimer();
        _clock = clock;
        Seconds.Start(time, TimeUp);
    }

    public void StopTimer() => Seconds.Stop();

    public void CloseClock()
    {
        StopTimer();
        _clock?.Active = false;
    }

    public void UpdateDeskTimer() => Seconds.Draw();

    private void DrawTime()
    {
        if (_clock is null)
            return;

        (_shiWei, _geWei) = Math.DivRem(Math.Min(Seconds.Time, MostShown), 10);
        Draw(_clock.Children[0], _shiWei);
        Draw(_clock.Children[1], _geWei);
    }

    public Sprite GetTimerImage(int num) => timeNum[num];

    /// <inheritdoc cref="SecondsCountdown.Pause"/>
    public void Pause() => Seconds.Pause();

    /// <inheritdoc cref="SecondsCountdown.Resume"/>
    public void Resume() => Seconds.Resume();

    /// <summary>A clock that has been hidden in the meantime lets its time pass unanswered.</summary>
    private void TimeUp()
    {
        StopTimer();
        if (_clock is { IsActiveInTree: true })
            TimeOut();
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
