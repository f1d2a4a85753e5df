namespace DouDiZhu.Journeys;

/// <summary>The controls that a newcomer clicks in the real window, from the consent page on.</summary>
internal static class Roads
{
    public static readonly string[] ToTheLobby =
        ["Agree", "游客登录", "SignInVipLayer/Main/Sure", "SignInLayer/Main/Close", "ActionLayer/Main/Close"];

    public static readonly string[] ToTheTable = ["三人斗地主", "经典场", "Room0"];

    /// <summary>From the lobby to the list of Shanghai rooms, and into the first.</summary>
    public static readonly string[] ToShanghai = ["上海斗地主", "Room0"];

    /// <summary>Notes each control of the road, from the start.</summary>
    public static Action<Game> Rehearse(string folder, string[] road) => game =>
    {
        var rehearsal = new Rehearsal(game, folder);
        game.Launch();
        rehearsal.Click(road);
    };
}
