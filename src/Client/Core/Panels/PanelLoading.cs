namespace DouDiZhu.Client;

/// <summary>
/// How a panel waits for the server: the one way to show that it waits. <c>AddLoading</c> stays the
/// bare spinner that scripts and the mail panel's bus keys reach.
/// </summary>
public static class PanelLoading
{
    /// <summary>A spinner takes the place of the panel's contents, and its tabs are locked.</summary>
    public static void BeginLoading(this UIBase panel, params Toggle[] tabs)
    {
        panel.AddLoading();
        panel.HidePanelBG();
        Array.ForEach(tabs, tab => tab.Interactable = false);
    }

    public static void EndLoading(this UIBase panel, params Toggle[] tabs)
    {
        panel.RemoveLoading();
        panel.ShowPanelBG();
        Array.ForEach(tabs, tab => tab.Interactable = true);
    }
}
