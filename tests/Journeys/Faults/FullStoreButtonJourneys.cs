using DouDiZhu.LocalPlatform;

namespace DouDiZhu.Journeys.Faults;

/// <summary>
/// Every button that spends or claims, pressed while the platform's store is full: the refusal reaches the player in
/// words, and the button does its work when it is pressed again once there is room.
/// </summary>
public sealed class FullStoreButtonJourneys
{
    private const string FullDisk = "服务器存储空间已满，请稍后再试";

    public static TheoryData<string, string, string> Buttons => DoubleClickJourneys.Buttons;

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_button_refused_by_a_full_store_says_so_and_works_once_there_is_room(
        string button, string route, string control) => Journey.Run(game =>
    {
        var target = DoubleClickJourneys.Prepare(game, button);
        var heard = game.Requests(route);
        FullStore full;
        lock (game.Server.Gate)
            full = new FullStore(game.Server.Db, everyWrite: true);

        // An order is kept in memory until it is paid, so only a disk that is full to every command meets it. The
        // client logs the reason of a refused order as an error.
        if (button == "shop")
        {
            game.Server.Faults.FillDisk(route);
            game.Log.Expect(FullDisk);
        }

        Press(game, control, target);
        game.See(button == "match" ? "报名失败" : FullDisk);
        game.Screenshot($"full-store-{button.Replace(' ', '-')}");
        Assert.Single(heard);
        Assert.Single(game.ServerLines, line => line.StartsWith($"{route}: not done", StringComparison.Ordinal));
        if (game.Shown<CommonMsg>() is { } box)
            game.Click(box.Owner.Child("Main/Close"));

        // The rename button stays locked for a few seconds after each press.
        game.Wait(6);
        lock (game.Server.Gate)
            full.Dispose();
        game.Server.Faults.Clear();
        Reopen(game, button);
        Press(game, control, target);
        game.Until(() => heard.Count == 2);
        game.Wait(1);
        Assert.Single(game.ServerLines, line => line.StartsWith($"{route}: not done", StringComparison.Ordinal));
    });

    /// <summary>Opens again the box that held the button, where the press closed it.</summary>
    private static void Reopen(Game game, string button)
    {
        if (button == "match")
        {
            game.Click(game.See<MatchSignUpLayer>().Owner.GetInTree<SignUpItemChild>()[1].SignUpBtn.Owner);
        }
        else if (button == "shop")
        {
            game.Click("微信支付");
        }
    }

    private static void Press(Game game, string control, SceneObject? target)
    {
        if (target is null)
            game.Click(control);
        else
            game.Click(target);
    }
}
