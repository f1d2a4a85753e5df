/*
 * Supplies sample records together with the hex text of their serialized form. Small factory
 * methods fill the nested records, the hex constants describe the same values, and Records
 * combines both into pairs that the wire tests write, read, truncate and extend with noise.
 * Factories and constants must change together: a new value in one without the other breaks each
 * pair that embeds it. Records are built anew on each call, so a test may alter what it gets.
 */
namespace DouDiZhu.Transport.Tests;

/// <summary>Every record with a different value in each field, beside the bytes it must travel as.</summary>
internal static class Samples
{
    /// <summary>
    /// 46 bytes: an eight-byte id, two texts with a leading size, a one-byte flag and eight
    /// four-byte numbers. FCFFFFFF is the score of -4 in two's complement, and the 02000000 after
    /// the reputation is UserState.BanTalk.
    /// </summary>
    public const string ProfileHex =
        "0100000000000000 0161 026263 01 03000000 FCFFFFFF 05000000 02000000 06000000 07000000 08000000 09000000";

    /// <summary>
    /// The 17 bytes of an untouched GameConfig. 64000000 is 100 and 88130000 is 5000, so this text
    /// also pins the defaults.
    /// </summary>
    public const string DefaultConfigHex = "01 00 64000000 88130000 00000000 00 00 00";

    /// <summary>
    /// Both leading flags are the reverse of their defaults, so a reader that skipped them would be
    /// noticed.
    /// </summary>
    private const string ConfigHex = "00 01 0A000000 0B000000 02000000 01 00 00";
    private const string TallyHex = "01000000 02000000 03000000 04000000 05000000 06000000 07000000";
    /// <summary>
    /// The date is stored as DateTime's binary form: the low bits hold 2 ticks, and the 40 in the
    /// last byte marks the kind as UTC.
    /// </summary>
    private const string BankHex = "01000000 0161 0200000000000040";
    /// <summary>
    /// The last eight bytes belong to a value that Item() does not set.
    /// </summary>
    private const string ItemHex = "01000000 02000000 0300000000000000 0000000000000000";
    private const string WinnerHex = "0161 0162 01000000 0163 02000000 03000000 0164 04000000";
    /// <summary>
    /// The eight bytes between the start time of 1 and the interval of 2 are not set by Circle(),
    /// so they pin what a new CircleNotice starts with.
    /// </summary>
    private const string CircleHex = "0161 0100000000000000 FF3F37F47528CA2B 0200000000000000 0300000000000000";

    /// <summary>
    /// The settings occur twice, after the profile and after the tally, and the role of 6 is
    /// repeated near the end. A writer has to emit both copies, or every later field shifts.
    /// </summary>
    private const string PlayerHex =
        $"{ProfileHex} {ConfigHex} 10000000 11000000 12000000 0174 13000000 14000000 15000000 16000000 17000000 " +
        $"18000000 19000000 04000000 {TallyHex} {ConfigHex} 01 FFFFFFFF 06000000 00";

    /// <summary>
    /// The 05000000 is RoomType.Audition. That is why the plain numbers in Room() jump from 4 to 6:
    /// no two of them look alike on the wire.
    /// </summary>
    private const string RoomHex =
        "0161 05000000 0162 0163 0164 01000000 02000000 03000000 04000000 06000000 07000000 08000000 09000000 " +
        "0165 0A000000";

    public static UserInfo Profile() => WithProfile(new UserInfo());

    /// <summary>
    /// Numbers start at 16, which reads as 10 in PlayerHex, to stay clear of the profile's values.
    /// Two neighbouring fields swapped by mistake then give different bytes.
    /// </summary>
    public static GamePlayer Player() => WithProfile(new GamePlayer
    {
        GameConfig = Config(),
        TokenID = 16,
        Delay = 17,
        GameLevel = 18,
        GameTitle = "t",
        TotalWin = 19,
        TotalLose = 20,
        TotalDraw = 21,
        TotalEscape = 22,
        GameInfoScore = 23,
        TableID = 24,
        SeatID = 25,
        GameState = GamePlayerState.Playing,
        GameAddUp = Tally(),
        AllowedWatch = true,
    });

    /// <summary>
    /// Most rows use small, distinct numbers and letters, so a wrong order is visible in the hex
    /// text. Some rows also pin fields they leave unset, such as the FFFFFFFF in Table and Vote.
    /// MailItem sets score to 99, but its hex has no such number, which shows that the score is not
    /// sent. The reason "赢" has the size 03 because text is counted in UTF-8 bytes and not in
    /// characters. Lists carry a four-byte count before their items.
    /// </summary>
    public static (IData Record, string Hex)[] Records() =>
    [
        (Profile(), ProfileHex),
        (new User(Profile()), $"{ProfileHex} {DefaultConfigHex}"),
        (Config(), ConfigHex),
        (new GameConfig { SaveID = true }, "01 00 64000000 88130000 00000000 00 01 00"),
        (Bank(), BankHex),
        (Tally(), TallyHex),
        (Player(), PlayerHex),
        (Room(), RoomHex),
        (Item(), ItemHex),
        (Winner(), WinnerHex),
        (Circle(), CircleHex),
        (new Notice { TopNotice = "t", CircleNoticeList = [Circle()] }, $"0174 01000000 {CircleHex}"),
        (new LobbyMessage { ID = 1, Text = "a", Status = 2 }, "01000000 0161 02000000 00"),
        (new ScoreChangeNotice { ScoreChanged = -2, Reason = "赢" }, "FEFFFFFF 03E8B5A2"),
        (new SignInItem { day = 1, award = "a", state = 2 }, "01000000 0161 02000000"),
        (new TimePeriod { From = new(1), To = new(2) }, "0100000000000000 0200000000000000"),
        (new UserStateInfo { ChangePwdCount = uint.MaxValue }, "FFFFFFFF"),
        (
            new GameStatistic { ScoreChanged = 1, LevelChanged = 2, GameResult = GameResult.Lose, Player = Player() },
            $"01000000 02000000 03000000 {PlayerHex}"),
        (
            new LoginReturnInfo
            {
                LoginResult = LoginResult.Resume, UserInfo = Profile(), MyBank = Bank(), DisconnectRoomInfo = Room(),
                ServerTime = new(9), MyItemList = [Item(), Item()],
            },
            $"06000000 {ProfileHex} {BankHex} {RoomHex} 0900000000000000 02000000 {ItemHex} {ItemHex}"),
        (
            new Table(1, 2) { MinPlayerCount = 3, Bet = 5, MinBetRate = 6, State = TableState.Playing, Password = "a" },
            "01000000 02000000 03000000 FFFFFFFF 05000000 06000000 04000000 0161"),
        (
            new MailItem
            {
                id = 1, sendtime = "a", title = "b", labelPic = "c", content = "d", btnUrl = "e", sender = "f",
                uid = 2, platform = 3, hasAttach = true, award = "g", score = 99,
            },
            "01000000 0161 0162 0163 0164 0165 0166 02000000 03000000 01 0167"),
        (
            new MatchPlayerInfo { OrderIndex = 1, NickName = "a", Score = 2, CurrentCount = 3 },
            "01000000 0161 02000000 03000000"),
        (
            new Vote
            {
                VoteID = 1, Name = "a", Type = "b", Choices = "c", Result = 2, Rank = "d", BetPool = 3, Bet = 4,
                Tax = 5, State = 6, Max = 7, Time1 = "e", Time2 = "f", VoteUnits = [8, 9], Winners = [Winner()],
            },
            "01000000 0161 0162 0163 02000000 0164 0300000000000000 04000000 05000000 06000000 07000000 0165 0166 " +
            $"FFFFFFFF 00 02000000 08000000 09000000 01000000 {WinnerHex}"),
        (
            new VoteRecord { ID = 1, UserID = 2, VoteID = 3, Choice = 4, VoteUnits = 5, Rank = "a" },
            "01000000 0200000000000000 03000000 04000000 05000000 0161"),
        (
            new Marquee { ID = 1, Content = "a", StartTime = new(2), IntervalTime = 3, Times = 4, IsDeleted = 5 },
            "01000000 0161 0200000000000000 03000000 04000000 05000000 00"),
        (
            new GMEvent
            {
                GMEventID = 1, UserID = 2, NickName = "a", RoomName = "b", TableID = 3, Content = "c",
                CallTime = new(4), GMUserID = 5,
            },
            "01000000 0200000000000000 0161 0162 03000000 0163 0400000000000000 0500000000000000"),
    ];

    /// <summary>
    /// Fills the inherited profile part and returns the same object. The type parameter keeps the
    /// caller's type, so Player() can set its own fields first and still get a GamePlayer back.
    /// </summary>
    private static T WithProfile<T>(T user) where T : UserInfo
    {
        (user.UserID, user.Name, user.NickName, user.Male) = (1, "a", "bc", true);
        (user.Head, user.Score, user.Reputation, user.State) = (3, -4, 5, UserState.BanTalk);
        (user.Role, user.MemberLevel, user.VScore, user.VPoint) = (6, 7, 8, 9);
        return user;
    }

    /// <summary>
    /// SaveID stays false here, as SaveDesktop is already true and two equal flags could be swapped
    /// unseen. Records has a separate GameConfig row for SaveID.
    /// </summary>
    private static GameConfig Config() => new()
    {
        AcceptInvite = false,
        AllowWatch = true,
        EscapeLimit = 10,
        DelayLimit = 11,
        IPLimit = IPLimitType.NoSimilarIP,
        SaveDesktop = true,
    };

    /// <summary>
    /// The values follow the order on the wire, in which draws come before wins.
    /// </summary>
    private static Statistic Tally() => new()
    {
        ScoreChanged = 1,
        VPointChanged = 2,
        LevelChanged = 3,
        TotalDraw = 4,
        TotalWin = 5,
        TotalLose = 6,
        TotalEscape = 7,
    };

    private static RoomInfo Room() => new()
    {
        TableName = "a",
        RoomType = RoomType.Audition,
        GameType = "b",
        RoomName = "c",
        IPAddress = "d",
        Port = 1,
        TableCount = 2,
        SeatCount = 3,
        MinPlayerCount = 4,
        MinBet = 6,
        MaxBet = 7,
        MinBetRate = 8,
        UserCount = 9,
        Group = "e",
        VirtualScore = 10,
    };

    private static VoteWinner Winner() => new()
    {
        Choices = "a",
        ResultRank = "b",
        Result = 1,
        NickName = "c",
        VoteUnits = 2,
        Choice = 3,
        VoteRank = "d",
        AllotRate = 4,
    };

    /// <summary>
    /// The kind has to be given: without it the date would be unspecified, and the 40 at the end of
    /// BankHex would be 00.
    /// </summary>
    private static UserBank Bank() => new() { BankScore = 1, BankPassword = "a", DueDate = new(2, DateTimeKind.Utc) };

    private static ItemInfo Item() => new() { ID = 1, Type = 2, Creatime = new(3) };

    private static CircleNotice Circle() =>
        new() { Notice = "a", StartTime = new(1), Interval = new(2), LastUpdateTime = new(3) };
}
