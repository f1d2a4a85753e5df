namespace DouDiZhu.Client;

/// <summary>The red envelope: closed, then opening while the server is asked for the prize, then the result.</summary>
public sealed class HongBaoLayer : UIBase
{
    private const float AUTO_OPEN_SECONDS = 4;
    private const float RESULT_SECONDS = 2;
    private const float SUN_TURN_SECONDS = 20;

    public SceneObject sun = null!;
    public SceneObject HongBaoTanBg = null!;
    public SceneObject HongBaoOpen = null!;
    public SceneObject HongBaoReward = null!;
    public Label countent = null!;

    /// <summary>The envelope that the room's envelope state belongs to: the one made last.</summary>
    public static HongBaoLayer? Current { get; private set; }

    /// <summary>Shows a new envelope, which opens by itself if the player leaves it be.</summary>
    public static void Offer()
    {
        var envelope = UIMgr.Open<HongBaoLayer>(ResDefine.HONGBAO_REWARD_PREFAB);
        envelope.Owner.Name = "HongbaoReward";
        Timer.DelayCallBack(AUTO_OPEN_SECONDS, _ =>
        {
            if (envelope.IsAlive())
                envelope.OpenOnce();
        });
    }

    public void Init() => sun.RotateTo(sun.Rotation + 360, SUN_TURN_SECONDS).WithEase(Ease.Linear).Loop();

    public void OpenOnce()
    {
        if (RoomMgr.Instance.isClickHongBao)
            return;

        ClickOpenHongBao();
        RoomMgr.Instance.isClickHongBao = true;
    }

    public void ClickOpenHongBao()
    {
        ShowOnly(HongBaoOpen);
        HongBaoSend();
    }

    public void HongBaoSend() => RoomSocket.Instance.SendHongBaoClick();

    public void HaveReward()
    {
        ShowOnly(HongBaoReward);
        ShowPrize();
        Timer.DelayCallBack(RESULT_SECONDS, _ =>
        {
            Owner.Destroy();
            if (Current == this)
                RoomMgr.Instance.ClearHongBao();
        });
    }

    /// <summary>Words the result. Also called when the prize arrives, which may be after the animation.</summary>
    public void ShowPrize() => countent.Text = (RoomMgr.Instance.HongBaoType, RoomMgr.Instance.HongBaoNum) switch
    {
        (1, var count) => $"恭喜获得\n福卡X{count}",
        (2, var count) => $"恭喜获得\n金币X{count}",
        (_, 0) => "很遗憾\n未中奖",
        _ => countent.Text,
    };

    protected override void OnCreated()
    {
        // An envelope that was closed, or left behind with its table, never got as far as resetting this.
        RoomMgr.Instance.ClearHongBao();
        Current = this;
    }

    protected override void OnStart()
    {
        base.OnStart();
        ShowOnly(HongBaoTanBg);
        Init();
    }

    private void ShowOnly(SceneObject view)
    {
        HongBaoTanBg.Active = view == HongBaoTanBg;
        HongBaoOpen.Active = view == HongBaoOpen;
        HongBaoReward.Active = view == HongBaoReward;
    }
}
