namespace DouDiZhu.Client;

/// <summary>Begins the start scene: the splash, or the debug scene in a developer build.</summary>
public sealed class StartEntry : Component
{
    public SceneObject startCanvas = null!;

    protected override void OnStart()
    {
        if (Config.DEBUG_GAME)
            SceneMgr.EnterDebug();
        else
            startCanvas.Get<StartLayer>().PlayVideo();
    }
}
