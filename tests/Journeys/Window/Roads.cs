namespace DouDiZhu.Journeys;

/// <summary>The controls that a newcomer clicks in the real window, from the consent page on.</summary>
internal static class Roads
{
    public static readonly string[] ToTheLobby =
        ["Agree", "游客登录", "SignInVipLayer/Main/Sure", "SignInLayer/Main/Close", "ActionLayer/Main/Close"];

    public static readonly string[] ToTheTable = ["三人斗地主", "经典场", "Room0"];

    /// <summary>Notes each control of the road to a three-player table.</summary>
    public static Action<Game> RehearseToTheTable(string folder) => game =>
    {
        var rehearsal = new Rehearsal(game, folder);
        game.Launch();
        rehearsal.Click([.. ToTheLobby, .. ToTheTable]);
    };
}
