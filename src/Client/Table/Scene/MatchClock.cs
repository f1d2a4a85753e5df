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
        // The lobby's quick start comes here with the sessions that were held for an earlier match, or with none.
        if (IsRunning(FindSession()))
            PickSession();
        else
            CtrMgr.matchCtr.Http_matchRoomInfo(PickSession, GameIndex.SiRenDDZMatch);
    }

    /// <summary>Stays true until the player enters a match again.</summary>
    public static bool HasEnded
    {
        get => LocalCache.GetInt(EndedKey, 0) == 1;
        set => LocalCache.SetInt(EndedKey, value ? 1 : 0);
    }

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
        HasEnded = true;
        _timeUp();
    }

    private bool IsRunning(MatchRoomInfo? session) => session?.endtime > _nowTime;

    private void PickSession()
    {
        _info = FindSession();
        if (IsRunning(_info))
            LocalCache.SetInt(EndedKey, 0);
    }

    /// <summary>The latest, or a player who is in two sessions in a row would be sent away from the second.</summary>
    private MatchRoomInfo? FindSession()
    {
        var tiers = CtrMgr.matchCtr.matchRoomInfoResult?.data;
        var sessions = RoomMgr.Instance.rankData?[0] switch
        {
            100 or 500 => tiers?.primary,
            2000 or 5000 => tiers?.mid,
            20_000 or 100_000 => tiers?.high,
            _ => null,
        };
        return sessions?.LastOrDefault(session =>
            session.isSignup == 1 && session.starttime <= _nowTime && _nowTime <= (long)session.endtime + GraceSeconds);
    }
}
