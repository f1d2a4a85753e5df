/*
 * Checks the debug scene, where a tester picks a game and logs in as a robot. LaunchDebug brings
 * the game to that scene; the tests then click a game and a login button and check which scene
 * follows. The choice is kept in LocalCache, so one test runs two launches over the same data to
 * see it survive.
 */
using System.Globalization;

namespace DouDiZhu.Journeys;

public sealed class DebugSceneJourneys
{
    /// <summary>
    /// A null choice clicks no game, which tests the default.
    /// </summary>
    [Theory]
    [InlineData(null, SceneType.SHDDZScene)]
    [InlineData("三人斗地主", SceneType.DdzScene)]
    [InlineData("四人比赛", SceneType.MatchScene)]
    public void From_an_empty_folder_a_robot_plays_a_hand_of_the_chosen_game(string? choice, SceneType scene) => Journey.Run(game =>
    {
        game.LaunchDebug();
        if (choice is not null)
            game.Click(choice);
        game.Click("Login2");
        game.UntilScene(scene);

        Assert.InRange(int.Parse(game.Account.Name["robot_".Length..], CultureInfo.InvariantCulture), 2_590_003, 2_599_997);
        Assert.Equal([10, 10_000], RoomMgr.Instance.rankData!);
        var table = new TableDriver(game) { Answers = { [OperateGroup.Bid] = "不叫" } };
        table.PlayOut();
        game.Screenshot($"debug-{scene}");

        Assert.Equal(100, DeskMgr.Instance.baseScore);
        Assert.All(["Account", "Password", "LoginType"], key => Assert.False(LocalCache.HasKey(key)));
        // The robot's password must not turn up in the log.
        Assert.Equal(0, game.Log.Count(game.Deployment.RobotPassword));
    });

    [Fact]
    public void The_choice_outlasts_a_restart_and_a_stale_mirror_is_renewed() => Journey.Run(
        game =>
        {
            game.LaunchDebug();
            game.Screenshot("debug-scene");
            game.Click("四人比赛");
            game.Click("三人斗地主");
            // Spoils the mirrored bundle between the runs; the second login reaches the table only
            // if it is replaced.
            File.WriteAllText(PathConfig.MirrorRoot + AssetBundle.NameFor("DDZ"), "stale");
        },
        game =>
        {
            game.LaunchDebug();
            Assert.Equal(["Game5"], SceneObject.FindAll<Toggle>().Where(toggle => toggle.IsOn).Select(toggle => toggle.Owner.Name));
            game.Click("Login0");
            game.See<GameEntry>();
            Assert.Equal(nameof(SceneType.DdzScene), Scenes.ActiveName);
        });

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void A_stored_game_that_the_client_lacks_starts_no_login(int stored) => Journey.Run(game =>
    {
        game.Deployment = game.Deployment with { DebugGame = true };
        game.Launch();
        // Stored after the launch, so the value is read when the button is clicked.
        LocalCache.SetInt("debugGameIndex", stored);

        game.Click("Login0");
        game.See("请先选择游戏");
        // Gives a login that should not have begun time to show itself.
        game.Wait(2);
        Assert.Equal(nameof(SceneType.DebugScene), Scenes.ActiveName);
        Assert.False(LocalCache.HasKey("LastGameIndex"));

        game.Touch(6);
        Assert.False(game.Sees("Console") || game.Sees("开发者控制台"), "Consoles are not allowed in this deployment.");
    });

    [Fact]
    public void A_refused_robot_stays_in_the_scene() => Journey.Run(game =>
    {
        // LaunchDebug changes only its own two flags, so this password survives it.
        game.Deployment = game.Deployment with { RobotPassword = "wrong!" };
        game.LaunchDebug();
        game.Click("Login0");
        game.See<CommonMsg>();
        Assert.Equal(nameof(SceneType.DebugScene), Scenes.ActiveName);
    });
}
