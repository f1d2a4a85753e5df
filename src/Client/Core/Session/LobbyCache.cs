/*
 * Keeps the lobby's sign-in, card, task and rank data and answers from it whether a reward is
 * waiting. The Has methods only read these fields, so an answer is as fresh as the data last put
 * there. The two SMS countdowns work alike: an Open method sets the seconds, and Update, which the
 * constructor hooks to the frame event, takes them off through CountDown.
 */
using System.Globalization;

namespace DouDiZhu.Client;

/// <summary>The lobby's data for the session, and the rules of its red points.</summary>
public sealed class LobbyCache
{
    private const int Claimable = 1;

    public SingInData singinData = new();
    public SignInData? signinData = new();
    public ShangHaiDDZTaskInfo shangHaiDDZTaskInfo = new();
    public SanRenDDZTaskInfo sanRenDDZTaskInfo = new();
    public MahJongTaskInfo mahJongTaskInfo = new();
    public RankInfo rankInfo = new();

    private float _fCodeTime;
    private float _fRestCodeTime;

    public LobbyCache()
    {
        AppMgr.ON_APP_UPDATE += Update;
        AppMgr.RestsFor(Update, SecondsToNextCount);
    }

    /// <summary>Seconds before phone binding may ask for another SMS code.</summary>
    public int nCodeLeftCount { get; set; }

    /// <summary>The same for registration and password reset, which share it.</summary>
    public int nResetCodeLeftCount { get; set; }
    public string? userRegisterCreatime { get; set; }
    public int nGoldDays { get; set; }
    public int nSilveryDays { get; set; }

    /// <summary>Whether the relief grant may still be asked for in this session.</summary>
    public bool bCanGetDole { get; set; }
    public int silverRenew { get; set; }
    public int goldRenew { get; set; }

    /// <summary>
    /// Zeroing the gathered time gives the new countdown a full first second, whatever fraction an
    /// earlier one left.
    /// </summary>
    public void OpenCodeTimeCountDown(int nLeftCount) => (nCodeLeftCount, _fCodeTime) = (nLeftCount, 0);

    public void OpenCodeForRestPwdCountDown(int nLeftCount) => (nResetCodeLeftCount, _fRestCodeTime) = (nLeftCount, 0);

    public bool HasSignIn() => signinData is { normal: Claimable } or { yinka: Claimable } or { jinka: Claimable };

    public bool HasWelfareState() =>
        singinData is { msg: "您今天还没有签到" } or { weekCardStatus: Claimable } or { monthCardStatus: Claimable };

    /// <summary>Whether the reward of a task is waiting to be claimed.</summary>
    public bool HasTaskState() =>
        shangHaiDDZTaskInfo.data?.Exists(HasReward) == true || (sanRenDDZTaskInfo.data is { } tasks && HasReward(tasks));

    public static bool HasReward(ShangHaiDDZItemInfo? row) => row?.area switch
    {
        2 => HasUnclaimedTier(row.count, row.winsFlag, 5, 20),
        3 or 4 => HasUnclaimedTier(row.count, row.winsFlag, 5, 20, 50),
        5 => HasUnclaimedTier(row.count, row.gamesFlag, 1, 10, 50),
        _ => false,
    };

    /// <summary>
    /// A missing or unreadable time gives false, and so does a registration exactly 72 hours ago.
    /// </summary>
    public bool IsThreedDayRegister() =>
        DateTime.TryParse(userRegisterCreatime, CultureInfo.InvariantCulture, out var registered)
        && Clock.Now - registered < TimeSpan.FromDays(3);

    public int GetSilveryCardState() => singinData.weekCardStatus;

    public int GetGoleCardState() => singinData.monthCardStatus;

    /// <summary>
    /// Leaves both countdowns running, so a new lobby connection does not shorten the wait for
    /// another code.
    /// </summary>
    public void Clear()
    {
        nGoldDays = 0;
        nSilveryDays = 0;
        bCanGetDole = true;
    }

    public void Update()
    {
        nCodeLeftCount = CountDown(nCodeLeftCount, ref _fCodeTime);
        nResetCodeLeftCount = CountDown(nResetCodeLeftCount, ref _fRestCodeTime);
    }

    /// <summary>Until a countdown that runs takes its next second off.</summary>
    private double SecondsToNextCount() => Math.Min(
        nCodeLeftCount > 0 ? Math.Max(0, 1 - _fCodeTime) : double.PositiveInfinity,
        nResetCodeLeftCount > 0 ? Math.Max(0, 1 - _fRestCodeTime) : double.PositiveInfinity);

    private static int CountDown(int secondsLeft, ref float gathered)
    {
        if (secondsLeft <= 0)
            return secondsLeft;

        gathered += Clock.DeltaTime;
        if (gathered < 1)
            return secondsLeft;

        // Keeps the fraction: 1.2 gathered leaves 0.2 towards the next second. A call takes off
        // one second at most, so the surplus of a long frame is worked off over later ones.
        gathered -= 1;
        return secondsLeft - 1;
    }

    /// <summary>
    /// Bit n of claimedBits belongs to targets[n], so the order of the targets matters. With
    /// targets 5, 20 and 50 and a count of 25, bits 1 give true, since the tier of 20 is reached
    /// and unclaimed; bits 3 give false, since 50 is not reached.
    /// </summary>
    private static bool HasUnclaimedTier(int count, int claimedBits, params int[] targets) =>
        targets.Where((target, tier) => count >= target && (claimedBits & (1 << tier)) == 0).Any();

    private static bool HasReward(SanRenDDZItemInfo tasks)
    {
        // An absent task or counter becomes null, which does not equal Claimable and so counts as
        // nothing to claim.
        TaskCounter?[] counters =
        [
            tasks.newUserTask?.GameCount, tasks.newUserTask?.LandCount,
            tasks.srddzWeekTask?.WinCount, tasks.srddzWeekTask?.BoomCount,
            tasks.srddzDayTask?.RowWinCount, tasks.srddzDayTask?.BoomCount,
        ];
        return counters.Any(counter => counter?.isReceive == Claimable);
    }
}
