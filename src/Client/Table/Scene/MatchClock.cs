namespace DouDiZhu.Client;

/// <summary>Counts the server's seconds at a match table until the player's session is over.</summary>
public sealed class MatchClock
{
    private const string EndedKey = "MatchEnd";

    /// <summary>A session still counts as the player's for this long after its end.</summary>
    private const int GraceSeconds = 600;

    private readonly Action _timeUp;
    private long _nowTime;
    private float _fDelatTime;
    private bool bEndMatch = true;
    private MatchRoomInfo? _info;

    public MatchClock(Action timeUp)
    {
        _timeUp = timeUp;
        _nowTime = CtrMgr.matchCtr.ServerTime;
        if (CtrMgr.matchCtr.matchRoomInfoResult is null)
            CtrMgr.matchCtr.Http_matchRoomInfo(PickSession, GameIndex.SiRenDDZMatch);
        else
            PickSession();
    }

    /// <summary>Stays true until the player enters a match again.</summary>
    public static bool HasEnded => LocalCache.GetInt(EndedKey, 0) == 1;

    /// <summary>Counts one second at most; a longer frame is made up for in the next ones.</summary>
    public void Advance(float seconds)
    {
        if (!bEndMatch || (_fDelatTime += seconds) < 1)
            return;

        _fDelatTime -= 1;
        _nowTime++;
        if (_info is not { isSignup: 1 } || _info.endtime > _nowTime)
            return;

        bEndMatch = false;
        LocalCache.SetInt(EndedKey, 1);
        _timeUp();
    }

    private void PickSession()
    {
        var tiers = CtrMgr.matchCtr.matchRoomInfoResult?.data;
        var sessions = RoomMgr.Instance.rankData?[0] switch
        {
            100 or 500 => tiers?.primary,
            2000 or 5000 => tiers?.mid,
            20_000 or 100_000 => tiers?.high,
            _ => null,
        };
        _info = sessions?.FirstOrDefault(session =>
            session.isSignup == 1 && session.starttime <= _nowTime && _nowTime <= (long)session.endtime + GraceSeconds);
    }
}
