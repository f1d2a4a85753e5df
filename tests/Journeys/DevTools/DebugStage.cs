namespace DouDiZhu.Journeys;

internal static class DebugStage
{
    /// <summary>Launches with the flags of <c>./play.sh --debug</c>.</summary>
    public static void LaunchDebug(this Game game)
    {
        game.Deployment = game.Deployment with { DebugGame = true, ConsoleUse = true };
        game.Launch();
        game.UntilScene(SceneType.DebugScene);
    }

    /// <summary>Rests that many fingers on the screen for a few frames.</summary>
    public static void Touch(this Game game, int fingers)
    {
        game.Send(new InputEvent(InputKind.Fingers) { Amount = fingers });
        game.Step(3);
        game.Send(new InputEvent(InputKind.Fingers));
    }
}
