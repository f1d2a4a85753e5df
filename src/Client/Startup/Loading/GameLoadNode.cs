namespace DouDiZhu.Client;

/// <summary>A loading caption whose dots come and go.</summary>
[NoHotfix]
public sealed class GameLoadNode : UIBase
{
    private const int CYCLE = 30;

    private static readonly string[] POINT_LIST = ["..", "...", "", "."];

    public Label textMain = null!;

    private int _remainTime;
    private TimerEvent? _reconnectHandle;

    public void StartTimer()
    {
        _remainTime = CYCLE;
        Timer.StopTimer(_reconnectHandle);
        _reconnectHandle = Timer.RepeatCallBack(0.5f, _ =>
        {
            textMain.Text = "正在加载中" + POINT_LIST[(CYCLE - _remainTime) % POINT_LIST.Length];
            if (--_remainTime == 0)
                _remainTime = CYCLE;
        });
    }

    public void OnLoginSuccess(object[] args) => Owner.Destroy();

    protected override void OnStart()
    {
        base.OnStart();
        StartTimer();
    }

    protected override void OnDestroyed()
    {
        Timer.StopTimer(_reconnectHandle);
        base.OnDestroyed();
    }
}
