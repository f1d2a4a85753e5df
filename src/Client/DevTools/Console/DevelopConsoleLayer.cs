namespace DouDiZhu.Client;

/// <summary>The panel that five fingers open: frame rate, log and memory, on a page each.</summary>
public sealed class DevelopConsoleLayer : UIBase
{
    public SceneObject panelDetail = null!, panelLog = null!, panelDetect = null!;
    public SceneObject[] panels = [];

    protected override void OnCreated() => panels = [panelDetail, panelLog, panelDetect];
}
