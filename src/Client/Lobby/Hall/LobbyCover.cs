namespace DouDiZhu.Client;

/// <summary>
/// Marks a screen that covers the whole lobby. While one shows, the lobby's bottom bar is put away: its badges ripple
/// without end, and out of sight they would still have every frame drawn.
/// </summary>
public sealed class LobbyCover : Component
{
    protected override void OnStart() => ShowBottomBar(false);

    protected override void OnDestroyed()
    {
        if (!SceneObject.FindAll<LobbyCover>().Exists(other => other != this && !other.Owner.IsDestroyed))
            ShowBottomBar(true);
    }

    private static void ShowBottomBar(bool shown)
    {
        if (SceneObject.FindFirst<HallLayer>() is { Owner.IsDestroyed: false } hall)
            hall.bottom.Active = shown;
    }
}
