namespace DouDiZhu.Journeys;

internal static class EmptyStage
{
    /// <summary>Launches into a start scene that shows only the skyline and leads nowhere.</summary>
    public static void LaunchEmpty(this Game game)
    {
        game.UnpackResources();
        game.Launch();
        SceneObject.FindFirst<StartEntry>()!.Enabled = false;
        UIMgr.SceneCanvas!.Destroy();

        var canvas = new SceneObject("Canvas").Add<Canvas>().Owner;
        var backdrop = new SceneObject("Backdrop", canvas);
        backdrop.Fill();
        backdrop.Add<Image>().Sprite = ResourceIO.GetSprite("Common/Image/Backdrop/skyline");
        game.Step(2);
    }
}
