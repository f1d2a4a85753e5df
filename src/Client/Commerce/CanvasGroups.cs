namespace DouDiZhu.Client;

public static class CanvasGroups
{
    /// <summary>Shows one of several pages or states and hides the rest; an index outside them hides all.</summary>
    public static void ShowOnly(int index, params IReadOnlyList<CanvasGroup?> groups)
    {
        for (int i = 0; i < groups.Count; i++)
            groups[i]?.Show(i == index);
    }
}
