using System.Globalization;

namespace DouDiZhu.Client;

/// <summary>Counts down while it tries the lobby again, and goes as soon as a login succeeds.</summary>
public sealed class ReconnectNode : UIBase
{
    /// <summary>An attempt is due when the pacing counter, which gains one a second, reaches this.</summary>
    public const int RECONNECT_INTERVAL = 10;

    private const string RECONNECT_TEXT = "网络不稳定，正在努力为您重连（{0}s）{1}";
    private const int COUNTDOWN = 30;

    /// <summary>From this many seconds left, the counter restarts lower and attempts come every 18 seconds.</summary>
    private const int BACK_OFF_FROM = 20;
    private const int BACK_OFF_COUNTER = -8;

    private static readonly string[] POINT_LIST = ["..", "...", "", "."];

    public Label textMain = null!;

    private int _remainTime;
    private TimerEvent? _reconnectHandle;

    public static bool IsOpen => SceneObject.Find(ResDefine.RECONNECT_NODE_PREFAB) is not null;

    public void StartTimer()
    {
        // The box that asks whether to go on can outlive the panel.
        if (IsDestroyed)
            return;

        _remainTime = COUNTDOWN;
        Timer.StopTimer(_reconnectHandle);
        _reconnectHandle = Timer.RepeatCallBack(1, _ => Tick());
    }

    public void TryReconnect()
    {
        Log.Debug("[ReconnectNode.TryReconnect] {0}", NetMgr.RECONNECT_INTERVAL);
        if (IsDestroyed)
        {
            Log.Info("进入弱网TryReconnect但没有重连ui");
            Timer.StopTimer(_reconnectHandle);
            return;
        }

        if (++NetMgr.RECONNECT_INTERVAL < RECONNECT_INTERVAL)
            return;

        if (!NetMgr.NetNormal())
        {
            Log.Info("[ReconnectNode.TryReconnect] NetNormal == false");
            return;
        }

        NetMgr.RECONNECT_INTERVAL = _remainTime <= BACK_OFF_FROM ? BACK_OFF_COUNTER : 0;
        NetMgr.Close(NetType.All);
        NetMgr.Connect(NetType.Portal);
    }

    public void OnLoginSuccess(object[] args) => Owner.Destroy();

    protected override void OnCreated()
    {
        _eventDic[EventLogin.LoginSuccess] = OnLoginSuccess;
        _eventDic[EventLogin.LoginResume] = OnLoginSuccess;
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartTimer();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        NetMgr.RECONNECT_INTERVAL = RECONNECT_INTERVAL;
        Timer.StopTimer(_reconnectHandle);
    }

    private void Tick()
    {
        var points = POINT_LIST[(COUNTDOWN - _remainTime) % POINT_LIST.Length];
        _remainTime--;
        textMain.Text = string.Format(
            CultureInfo.InvariantCulture, RECONNECT_TEXT, _remainTime < 0 ? COUNTDOWN : _remainTime, points);

        TryReconnect();
        if (_remainTime == 0)
            CommonMsg.Ask("无法连接网络，是否继续尝试重连 ？", StartTimer, () => SceneMgr.EnterLogin());
    }
}
