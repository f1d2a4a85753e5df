namespace DouDiZhu.Client;

/// <summary>The overlay of a login in progress, which gives up after eight seconds. Scene loads borrow it.</summary>
public sealed class LoadingLayer : UIBase
{
    private const float TIME_LIMIT = 8;
    private const string ACCEPTED = "账号认证成功,准备进入游戏 ...";

    public Slider loadingBar = null!;
    public Label loadingText = null!;
    public Label progressText = null!;
    public Label tip = null!;

    private TimerEvent? _finishHandle;
    private bool _isListening;
    private int _shownPercent = -1;

    /// <summary>Registers the bus handlers now: hidden before its start, the overlay would never hear a login.</summary>
    public void Listen()
    {
        if (!_isListening)
            InitBase();
        _isListening = true;
    }

    protected override void OnCreated()
    {
        _eventDic[EventLogin.LoginStart] = OnLoginStart;
        _eventDic[EventLogin.LoginConnect] = OnLoginConnect;
        _eventDic[EventLogin.LoginSend] = OnLoginSend;
        _eventDic[EventLogin.LoginSuccess] = OnLoginSuccess;
        _eventDic[EventLogin.LoginResume] = OnLoginResume;
        _eventDic[EventLogin.Failed] = _ => StopFailureTimer();
        tip.Text = GameCommon.SetTip();
    }

    protected override void OnEnabled() => Show(0);

    protected override void OnStart() => Listen();

    protected override void OnFixedUpdate()
    {
        if (loadingBar.Owner.Active)
            Show(loadingBar.Value + Clock.FixedStep * (loadingBar.Value < 0.6f ? 0.2f : 0.3f));
    }

    protected override void OnDestroyed()
    {
        StopFailureTimer();
        base.OnDestroyed();
    }

    private void OnLoginStart(object[] args)
    {
        Owner.Active = true;
        Show(0, "正在连接服务器 ... ");
        StopFailureTimer();
        _finishHandle = Timer.DelayCallBack(TIME_LIMIT, _ => GiveUp());
    }

    private void OnLoginConnect(object[] args) => Show(0.4f, "连接服务器成功,正在认证账户 ... ");

    private void OnLoginSend(object[] args) => Show(0.4f);

    private void OnLoginSuccess(object[] args)
    {
        Show(0.8f, ACCEPTED);
        StopFailureTimer();
    }

    private void OnLoginResume(object[] args)
    {
        Show(1, ACCEPTED);
        StopFailureTimer();
    }

    private void GiveUp()
    {
        Tip.Show("登录失败，请检查你的网络后重新尝试 ... ");
        Owner.Active = false;
        GlobalEvent.DispatchEvent(EventLogin.Failed);
    }

    private void StopFailureTimer() => Timer.StopTimer(_finishHandle);

    private void Show(float share, string? caption = null)
    {
        loadingBar.Value = share;
        loadingText.Text = caption ?? loadingText.Text;
        var percent = (int)(loadingBar.Value * 100);
        if (percent != _shownPercent)
            progressText.Text = $"{_shownPercent = percent}%";
    }
}
