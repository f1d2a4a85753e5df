namespace DouDiZhu.Client;

/// <summary>The state of a Shanghai hand: the bid, the declarations, the bomb allowance and the decision times.</summary>
public sealed class SHDDZMgr : DDZGameMgr
{
    public bool lastturn;

    /// <summary>A record only: the table acts on the buttons that it shows.</summary>
    public ShanghaiState mGameState = ShanghaiState.GAMEOVER;

    public int lastcardlist_SeatID;

    /// <summary>The player's own declared groups, which may only be played whole.</summary>
    public List<List<Card>> baodaocardlist = [];

    public ShanghaiBid gamebid;

    /// <summary>The multiplier starts from 4 in place of the bid.</summary>
    public bool TouLuo;

    /// <summary>The bid card is a joker.</summary>
    public bool MingWang;

    /// <summary>A level, not a count of groups: eight of a point are one group of level 2.</summary>
    public int BaoDao;

    /// <summary>The landlord plays with the hand shown.</summary>
    public bool TanDa;

    /// <summary>Everyone passed on the deal before, so this outlasts <see cref="Init"/>.</summary>
    public bool HuangFan;

    /// <summary>How many bombs the player may still play.</summary>
    public int Bombcanplay;

    public int baoDaoTime = 20;
    public int playOrNotTime = 20;

    /// <summary>True until play is certain to begin. Only then does a baodao multiply.</summary>
    public bool daOrNot;

    public bool mPeiPai;

    public SHDDZMgr()
    {
        Init();
        base.Init();
    }

    /// <summary>The hand of the running Shanghai table.</summary>
    public static SHDDZMgr Current => (SHDDZMgr)TableParts.Hand;

    public int startbidSeat { get; set; }
    public int bidTime { get; set; }
    public int visibleTime { get; set; }
    public int landLordFirstStepTime { get; set; }
    public int stepTime { get; set; }

    /// <summary>Resets the Shanghai fields alone. The shared table resets its own through the base class.</summary>
    public new void Init()
    {
        lastturn = false;
        lastcardlist_SeatID = -1;
        baodaocardlist = [];
        gamebid = ShanghaiBid.PASS;
        TouLuo = false;
        MingWang = false;
        BaoDao = 0;
        TanDa = false;
        Bombcanplay = SHDDZLogic.FullAllowance;
        daOrNot = true;
        mPeiPai = false;
    }

    public void SetTime() => (visibleTime, stepTime, landLordFirstStepTime, bidTime) =
        Me.roomInfo?.RoomType == RoomType.Live ? (15, 20, 25, 15) : (20, 20, 35, 20);
}
