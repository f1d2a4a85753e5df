using DouDiZhu.LocalPlatform;

namespace DouDiZhu.Journeys;

/// <summary>The controls that a newcomer clicks in the real window, from the consent page on.</summary>
internal static class Roads
{
    public static readonly string[] ToTheLobby =
        ["Agree", "游客登录", "SignInVipLayer/Main/Sure", "SignInLayer/Main/Close", "ActionLayer/Main/Close"];

    public static readonly string[] ToTheTable = ["三人斗地主", "经典场", "Room0"];

    /// <summary>From the lobby to the list of Shanghai rooms, and into the first.</summary>
    public static readonly string[] ToShanghai = ["上海斗地主", "Room0"];

    /// <summary>Buttons of the lobby, each with the clicks that lead to it from the lobby, and the panel that it opens.</summary>
    public static readonly (string Name, string[] Before, string Button)[] LobbyPanels =
    [
        ("profile", [], "HeadImg"),
        ("welfare", [], "btnWelfare"),
        ("sign-in", ["btnWelfare"], "去签到"),
        ("tasks", [], "btnTask"),
        ("mail", [], "btnEmail"),
        ("shop", [], "btnMall"),
        ("exchange", [], "btnExchange"),
        ("raffle", ["btnExchange"], "幸运夺宝"),
        ("ranking", [], "btnRank"),
        ("settings", [], "Setting"),
        ("customer service", [], "btnCustomer"),
        ("activities", [], "btnAction"),
        ("match list", [], "四人比赛"),
        ("match detail", ["四人比赛"], "1000福卡赛"),
        ("match sign-up", ["四人比赛", "1000福卡赛"], "报名"),
    ];

    /// <summary>The table's button that hands the player's turns to the computer.</summary>
    public const string Trusteeship = "托管";

    /// <summary>Notes each control of the road, from the start.</summary>
    public static Action<Game> Rehearse(string folder, string[] road) => game =>
    {
        var rehearsal = new Rehearsal(game, folder);
        game.Launch();
        rehearsal.Click(road);
    };

    /// <summary>
    /// Notes each control of the road to a table, where the deal is laid ready, the first question that the hand asks
    /// the player (a new hand takes 托管 back) and the table's 托管; then hands the hand over and waits for its end.
    /// </summary>
    public static Action<Game> RehearseTrusteeship(string folder, string[] road, string firstAsked, FixedDeal deal) => game =>
    {
        game.Server.Rooms.Deals.Enqueue(deal);
        var rehearsal = new Rehearsal(game, folder);
        game.Launch();
        rehearsal.Click(road);
        rehearsal.Note(firstAsked);
        rehearsal.Note(Trusteeship);
        game.Click(Trusteeship);
        var table = new TableDriver(game);
        table.Until(() => table.IsOver, seconds: 600);
    };
}
