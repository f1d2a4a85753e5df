namespace DouDiZhu.Client;

public static class Main
{
    /// <summary>The start hook: runs once, after the first scene's objects have been created.</summary>
    public static void Initialize()
    {
        App.TargetFrameRate = 60;
        if (Scenes.ActiveName != nameof(SceneType.StartScene))
            SceneMgr.EnterStart();
    }
}
