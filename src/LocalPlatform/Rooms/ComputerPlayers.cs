/*
 * Keeps a pool of computer accounts and picks one whenever a table has a seat to fill. The
 * constructor tops the pool up to the roster's length, so later starts find the accounts already
 * there. Hire draws on the idle ones and enrols a further account only when none is idle. Stake
 * decides who is rich enough to sit down and, divided by four, who may stay.
 */
namespace DouDiZhu.LocalPlatform;

/// <summary>Who the computer players are. They have real accounts, so their scores and records carry on.</summary>
internal sealed class ComputerPlayers
{
    // How many of the least wealthy who can afford a table take turns at it.
    private const int Regulars = 8;

    private static readonly (string NickName, int Head, bool Male, int Score)[] Roster =
    [
        ("弄堂老王", 101, true, 8600), ("小笼包", 104, false, 11_240), ("阿德哥", 102, true, 14_980),
        ("桂花糖藕", 105, false, 17_350), ("外滩钟声", 103, true, 21_700), ("栀子花", 106, false, 26_420),
        ("老克勒", 111, true, 33_150), ("梧桐细雨", 115, false, 41_880), ("生煎馒头", 112, true, 52_300),
        ("白玉兰", 117, false, 68_760), ("顺子大王", 113, true, 85_040), ("囡囡", 119, false, 112_500),
        ("浦江夜航", 114, true, 146_900), ("海棠糕", 104, false, 198_300), ("石库门", 116, true, 264_000),
        ("一手好牌", 118, true, 355_800), ("春风十里", 105, false, 472_600), ("稳坐钓鱼台", 102, true, 640_200),
        ("月满西楼", 115, false, 887_400), ("城隍庙掌柜", 111, true, 1_260_000), ("金镶玉", 117, false, 1_835_000),
        ("王炸先生", 113, true, 2_680_000), ("海上花", 119, false, 4_120_000), ("十六铺船长", 116, true, 6_580_000),
    ];

    private readonly PlatformServer _platform;

    public ComputerPlayers(PlatformServer platform)
    {
        _platform = platform;
        platform.Db.Transaction(() =>
        {
            // Starts from the accounts that exist, so a pool of 20 gains just the roster entries
            // 20 to 23.
            for (var index = platform.Accounts.OfKind(AccountKind.Computer).Count; index < Roster.Length; index++)
                Enrol(index);
        });
    }

    /// <summary>
    /// Asks for a quarter of the stake that Hire wants, so a computer player can lose a good deal
    /// before it must go. At bet 2000 in the Shanghai room with minimum 18,000, it is hired at
    /// 80,000 and stays down to 20,000.
    /// </summary>
    public static bool CanGoOn(int score, RoomPlan room, int bet) => score >= Math.Max(room.MinScore, Stake(room, bet) / 4);

    /// <summary>A player who sits nowhere else and can pay for a bad hand, staked by the house if none can.</summary>
    public Account Hire(RoomPlan room, int bet)
    {
        var accounts = _platform.Accounts;
        var all = accounts.OfKind(AccountKind.Computer);
        var idle = all.Where(each => _platform.Rooms.MemberOf(each.Id) is null).OrderBy(each => each.Score).ToList();
        var stake = Stake(room, bet);
        if (idle.Where(each => each.Score >= stake).Take(Regulars).ToList() is [_, ..] able)
            return able[_platform.Random.Next(able.Count)];

        // Nobody idle can pay, so the wealthiest of them is given from one to just under two
        // stakes.
        var id = idle.LastOrDefault()?.Id ?? Enrol(all.Count);
        accounts.SetBalance(id, Currency.Score, stake + _platform.Random.Next(stake));
        return accounts[id];
    }

    private static int Stake(RoomPlan room, int bet) =>
        Math.Max(room.MinScore, bet * (room.Game == GameKind.ThreePlayer ? 500 : 40));

    private long Enrol(int index) => _platform.Db.Transaction(() =>
    {
        var (nickName, head, male, score) = Roster[index % Roster.Length];
        // Index 24 starts the roster again with the suffix 2, which keeps the name apart from the
        // first one.
        if (index >= Roster.Length)
            nickName = $"{nickName}{(index / Roster.Length) + 1}";

        var account = _platform.Accounts.Create(AccountKind.Computer, nickName: nickName);
        _platform.Accounts.Update(account with { Head = head, Male = male });
        _platform.Accounts.SetBalance(account.Id, Currency.Score, score);
        return account.Id;
    });
}
