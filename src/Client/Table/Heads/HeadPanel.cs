namespace DouDiZhu.Client;

/// <summary>The layer of the heads. A tap on it closes the player-information panel.</summary>
public sealed class HeadPanel : Component
{
    public void OnClickHeadPanel()
    {
        foreach (var head in TableParts.Heads)
            head.ShowHeadInfo(false);
    }
}
