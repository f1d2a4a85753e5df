/*
 * Turns a circle and a card that changes suit until the object is destroyed or its time runs out.
 * Init sets the limit, text and touch blocking, and must come before OnStart, which passes the
 * limit to the timer. OnDestroyed stops that timer, so a spinner removed early does not call back.
 */
namespace DouDiZhu.Client;

/// <summary>The spinner of a connection or a room entry. Left alone, it times out and calls back.</summary>
public sealed class ConnectLoading : UIBase
{
    private const float SecondsPerSuit = 0.5f;
    private const float circleRotationRatio = -2;
    private const float cardRotationRatio = 7;

    private static readonly string[] _cardImagePrefix = ["club", "diamond", "heart", "spade"];
    private static Sprite?[]? _cardImageCache;

    public Image circle = null!;
    public Image cards = null!;
    public Label textMain = null!;
    public float LOADING_MAX_SHOW_TIME = 6;

    private float _time;
    private int _index;
    private TimerEvent? _timeHandle;
    private VoidDelegate? _timeOutCallBack;

    public void Init(VoidDelegate? timeOutCallBack)
    {
        // Waiting for a match takes long, so the player may still reach the table's menu.
        bool isMatch = RoomMgr.Instance.gameIndex == GameIndex.SiRenDDZMatch;
        LOADING_MAX_SHOW_TIME = isMatch ? 40 : 6;
        textMain.Text = isMatch ? "正在匹配中" : "正在加载中";
        Get<Image>().BlocksTouches = !isMatch;
        _timeOutCallBack = timeOutCallBack;
    }

    protected override void OnCreated()
    {
        // Loaded by the first spinner and shared by later ones, in the order of the prefixes.
        _cardImageCache ??=
            [.. _cardImagePrefix.Select(suit => ResourceIO.GetSprite(ResDefine.CONNECT_LOADING_CARD, suit))];
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The callback is looked up when the timer fires, but the limit is fixed here; changing it
        // later has no effect.
        _timeHandle = Timer.DelayCallBack(LOADING_MAX_SHOW_TIME, _ =>
        {
            Owner.Destroy();
            _timeOutCallBack?.Invoke();
        });
    }

    protected override void OnFixedUpdate()
    {
        _time += Clock.FixedStep;
        if (_time > SecondsPerSuit)
        {
            _time = 0;
            // The index rises before use: the first change shows item 1, and the fourth gives 4 %
            // 4 = 0, the first suit.
            cards.Sprite = _cardImageCache![++_index % _cardImageCache.Length];
        }

        circle.Owner.Rotation += circleRotationRatio;
        cards.Owner.RotationY += cardRotationRatio;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Timer.StopTimer(_timeHandle);
    }
}
